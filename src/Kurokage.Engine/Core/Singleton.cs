using System.Numerics;

namespace Kurokage.Engine;

/// <summary>
/// The instance slot behind one of the game's long-lived services, kept per world (see <see cref="WorldLocal{T}"/>),
/// so a class-level accessor reaches the service of the world running on this thread. A service declares
/// <code>
/// private static readonly Singleton&lt;AudioManager&gt; _instance = new("Audio/AudioManager");
/// public static AudioManager? instance =&gt; _instance.Get();
/// protected override void OnCreate() { if (!_instance.Claim(this)) return; ... }
/// </code>
/// </summary>
public sealed class Singleton<T>
    where T : Component
{
    private readonly WorldLocal<T?> _registered = new(static () => null);
    private readonly string? _resourcePath;
    private readonly bool _markEveryCall;

    /// <param name="resourcePath">Template to make one from; null for services that are only found, never made.</param>
    /// <param name="markEveryCall">Mark as surviving scene loads on every call of the accessor, not only when just found or made.</param>
    public Singleton(string? resourcePath, bool markEveryCall = false)
    {
        _resourcePath = resourcePath;
        _markEveryCall = markEveryCall;
    }

    /// <summary>
    /// The accessor: the registered instance, else an active one found in the loaded scenes, else one made from its
    /// template at the origin. The found or made object survives scene loads.
    /// </summary>
    public T? Get()
    {
        ref var registered = ref _registered.Value;
        var fresh = false;
        if (registered == null)
        {
            registered = SceneObject.FindObjectOfType<T>();
            if (registered == null && _resourcePath is not null)
            {
                var made = SceneObject.Instantiate(World.Current.Content.LoadTemplate(_resourcePath), Vector3.Zero, Quaternion.Identity);
                // The new object's creation hook may have claimed the slot already, through this same singleton.
                if (registered == null)
                {
                    registered = made?.GetComponent<T>();
                }
            }
            fresh = registered != null;
        }
        if (registered != null && (fresh || _markEveryCall))
        {
            SceneObject.SurviveSceneLoads(registered.SceneObject);
        }
        return registered == null ? null : registered;
    }

    /// <summary>Find-only: the registered instance or an active one in the loaded scenes; makes nothing, marks nothing.</summary>
    public T? Find()
    {
        ref var registered = ref _registered.Value;
        if (registered == null)
        {
            registered = SceneObject.FindObjectOfType<T>();
        }
        return registered == null ? null : registered;
    }

    /// <summary>
    /// The creation-time rule: with none registered, <paramref name="candidate"/> becomes the instance and survives
    /// scene loads. Otherwise a second copy destroys its own scene object when <paramref name="destroySecond"/>.
    /// </summary>
    /// <returns>Whether <paramref name="candidate"/> is the registered instance and should go on setting itself up.</returns>
    public bool Claim(T candidate, bool destroySecond = true)
    {
        ref var registered = ref _registered.Value;
        if (registered == null)
        {
            registered = candidate;
            SceneObject.SurviveSceneLoads(candidate.SceneObject);
        }
        if (registered == candidate)
        {
            return true;
        }
        if (destroySecond)
        {
            SceneObject.Destroy(candidate.SceneObject);
        }
        return false;
    }
}
