using System.Numerics;
using Kurokage.Engine.Content;

namespace Kurokage.Engine;

/// <summary>
/// The accessor behind the game's long-lived services: the registered instance, else an active one found in the
/// loaded scenes, else one made from its template at the origin. The found or made object survives scene loads.
/// </summary>
public static class Singleton
{
    /// <param name="registered">The class's cached instance; refreshed when it is missing or destroyed.</param>
    /// <param name="resourcePath">Template to make one from; null for find-only services.</param>
    /// <param name="markEveryCall">Mark as surviving scene loads on every call, not only when just found or made.</param>
    public static T? Get<T>(ref T? registered, string? resourcePath, bool markEveryCall = false)
        where T : Component
    {
        var fresh = false;
        if (registered == null)
        {
            registered = SceneObject.FindObjectOfType<T>();
            if (registered == null && resourcePath is not null)
            {
                // The new object's creation hook may register itself through this same accessor.
                var made = SceneObject.Instantiate(World.Current.Content.LoadTemplate(resourcePath), Vector3.Zero, Quaternion.Identity);
                registered = registered == null ? made?.GetComponent<T>() : registered;
            }
            fresh = registered != null;
        }
        if (registered != null && (fresh || markEveryCall))
        {
            SceneObject.SurviveSceneLoads(registered.SceneObject);
        }
        return registered == null ? null : registered;
    }

    /// <summary>Find-only variant: the registered instance or an active one in the loaded scenes.</summary>
    public static T? Find<T>(ref T? registered)
        where T : Component
    {
        if (registered == null)
        {
            registered = SceneObject.FindObjectOfType<T>();
        }
        return registered == null ? null : registered;
    }
}
