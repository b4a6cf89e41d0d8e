/*
 * Forwards each static query to the physics of whichever world is current when the call is made,
 * and keeps no state of its own.
 */
using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>The running world's physics queries, for game code that reads better without <c>World.Current.Physics</c>.</summary>
public static class Physics2D
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>
    /// Read afresh on every call, so no world is held here after the current one changes. The
    /// Engine prefix is needed because plain World means this property inside the class.
    /// </summary>
    public static PhysicsWorld World => Engine.World.Current.Physics;

    /// <summary>
    /// The direction is normalised, so its length does not matter; a zero direction or a distance
    /// not above 0 gives a hit without a collider.
    /// </summary>
    public static RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.Raycast(origin, direction, distance, layerMask, includeTriggers);

    /// <summary>
    /// Returns the first match the search reports, not necessarily the nearest.
    /// </summary>
    public static Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapCircle(center, radius, layerMask, includeTriggers);

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapCircleAll(center, radius, results, layerMask, includeTriggers);

    public static Collider? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapBox(center, size, angle, layerMask, includeTriggers);

    /// <summary>
    /// Clears the list first, and adds a collider made of several shapes only once.
    /// </summary>
    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapBoxAll(center, size, angle, results, layerMask, includeTriggers);

    public static Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapPoint(point, layerMask, includeTriggers);

    public static int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false) =>
        World.OverlapPointAll(point, results, layerMask, includeTriggers);
}
