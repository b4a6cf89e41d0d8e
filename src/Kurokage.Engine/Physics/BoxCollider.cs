using System.Numerics;

namespace Kurokage.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;
}
