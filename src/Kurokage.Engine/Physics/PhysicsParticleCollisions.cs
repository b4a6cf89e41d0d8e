/*
 * Turns one particle's path into a single raycast and unpacks the nearest hit into out values.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Kurokage.Engine.Rendering.Particles;

namespace Kurokage.Engine.Physics;

/// <summary>Particles collide with solid colliders through the physics world's raycast.</summary>
internal sealed class PhysicsParticleCollisions(PhysicsWorld physics) : IParticleCollisions
{
    public bool Cast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int layerMask,
        out Vector2 point,
        out Vector2 normal,
        [NotNullWhen(true)] out SceneObject? other)
    {
        // Leaves includeTriggers at its default of false, so particles pass through trigger zones.
        var hit = physics.Raycast(origin, direction, distance, layerMask);
        point = hit.Point;
        normal = hit.Normal;
        other = hit.Collider?.SceneObject;
        // The null test backs the NotNullWhen promise: true always comes with an object.
        return hit.HasHit && other is not null;
    }
}
