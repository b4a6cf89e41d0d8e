using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>A collision shape on a scene object; attaches to the nearest rigidbody up its parents, or stands alone as static.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;

    public Vector2 offset;

    /// <summary>Shared material: a friction change applies to every collider using it when it is next enabled.</summary>
    public PhysicsMaterial? sharedMaterial;
}
