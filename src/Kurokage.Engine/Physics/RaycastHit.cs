using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>
/// The nearest collider a ray met: where, the surface normal there, how far along the ray (in world units and as a
/// fraction of the cast length). <see cref="Collider"/> is null when the ray met nothing.
/// </summary>
public readonly record struct RaycastHit(Vector2 Point, Vector2 Normal, float Distance, float Fraction, Collider? Collider)
{
    public bool HasHit => Collider is not null;
}
