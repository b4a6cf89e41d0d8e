using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it. The engine reuses one instance for every collision hook: read what you need
/// inside the hook and do not keep the object.
/// </summary>
public sealed class Collision
{
    private Vector2 _point0;
    private Vector2 _point1;

    internal Collision()
    {
    }

    /// <summary>The collider on the receiving side.</summary>
    public Collider Collider { get; private set; } = null!;

    public Collider OtherCollider { get; private set; } = null!;

    public Rigidbody? OtherRigidbody => OtherCollider.AttachedRigidbody;

    /// <summary>The other body's object: its rigidbody's object when it has one, else the other collider's own object.</summary>
    public SceneObject OtherObject => OtherRigidbody?.SceneObject ?? OtherCollider.SceneObject;

    /// <summary>Contact normal, pointing from the other collider towards this one; zero on an end.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>Velocity of this side's body relative to the other's when the contact began or ended.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>0 on an end, else 1 or 2.</summary>
    public int PointCount { get; private set; }

    /// <summary>The first contact point, or zero when there is none.</summary>
    public Vector2 Point => _point0;

    public Vector2 GetPoint(int index) => index switch
    {
        0 when PointCount > 0 => _point0,
        1 when PointCount > 1 => _point1,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    internal void Set(Collider self, Collider other, in ContactEvent contact, bool selfIsA)
    {
        Collider = self;
        OtherCollider = other;
        var sign = selfIsA ? -1f : 1f;
        Normal = contact.Normal * sign;
        RelativeVelocity = contact.RelativeVelocity * -sign;
        PointCount = contact.PointCount;
        _point0 = contact.Point0;
        _point1 = contact.Point1;
    }
}
