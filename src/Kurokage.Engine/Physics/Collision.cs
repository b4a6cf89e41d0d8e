namespace Kurokage.Engine.Physics;

public sealed class Collision
{
    internal Collision(Collider collider, Collider otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
    }

    public Collider Collider { get; }

    public Collider OtherCollider { get; }
}
