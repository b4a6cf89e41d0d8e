using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>An open chain of segments (ground outlines): solid from both sides, with no inside.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2[] points = [new(-0.5f, 0f), new(0.5f, 0f)];

    private protected override void WriteShapes() => AddChain(points, offset);
}
