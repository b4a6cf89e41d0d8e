/*
 * Builds the outline from a box and two end circles, or a single circle when no straight part
 * remains, and Collider poses them on the body.
 */
using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>A box with round ends: <see cref="size"/> is the whole outline, the ends round along <see cref="direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector2 size = new(0.5f, 1f);

    public CapsuleDirection direction;

    private protected override void WriteShapes()
    {
        var vertical = direction == CapsuleDirection.Vertical;
        var length = vertical ? size.Y : size.X;
        var thickness = vertical ? size.X : size.Y;
        var radius = thickness * 0.5f;
        var straight = length - thickness;
        // The larger side sets the circle: a vertical (1, 0.5) has straight -0.5 and gets radius
        // 0.5.
        if (straight <= 1e-4f)
        {
            AddCircle(offset, MathF.Max(length, thickness) * 0.5f);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = vertical ? Vector2.UnitX : Vector2.UnitY;
        // The default size gives straight 0.5, end (0, 0.25) and radius 0.25, so the tips reach
        // ±0.5.
        var end = axis * (straight * 0.5f);
        var side = across * radius;
        ReadOnlySpan<Vector2> box = [-end - side, -end + side, end + side, end - side];
        AddPolygon(box, offset);
        AddCircle(offset + end, radius);
        AddCircle(offset - end, radius);
    }
}
