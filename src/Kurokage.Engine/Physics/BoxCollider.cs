/*
 * Writes one four-corner polygon centred on offset; size (2, 1) puts corners at ±1 and ±0.5 around
 * it.
 */
using System.Numerics;

namespace Kurokage.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    private protected override void WriteShapes()
    {
        var half = size * 0.5f;
        ReadOnlySpan<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        AddPolygon(corners, offset);
    }
}
