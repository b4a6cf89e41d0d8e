using System.Numerics;

namespace Kurokage.Engine.Physics;

/// <summary>
/// A 2D affine map (two axes and an origin). Colliders are placed in their body's frame with it, so a parent's 180°
/// turn about y shows up as a mirrored x axis and mirrors the shape.
/// </summary>
internal readonly record struct Affine2(Vector2 AxisX, Vector2 AxisY, Vector2 Origin)
{
    public static Affine2 Identity => new(Vector2.UnitX, Vector2.UnitY, Vector2.Zero);

    /// <summary>Negative when the map mirrors: polygon windings must then be reversed.</summary>
    public float Determinant => (AxisX.X * AxisY.Y) - (AxisX.Y * AxisY.X);

    /// <summary>The largest stretch of either axis, for radii.</summary>
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());

    /// <summary>The x-y plane of a transform's local-to-world matrix.</summary>
    public static Affine2 FromWorld(in Matrix4x4 m) => new(new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22), new Vector2(m.M41, m.M42));

    public Vector2 Apply(Vector2 point) => (AxisX * point.X) + (AxisY * point.Y) + Origin;

    /// <summary>This map seen from a frame at <paramref name="position"/> turned by <paramref name="angle"/> radians.</summary>
    public Affine2 RelativeTo(Vector2 position, float angle)
    {
        var (sin, cos) = MathF.SinCos(-angle);
        return new Affine2(Rotate(AxisX, sin, cos), Rotate(AxisY, sin, cos), Rotate(Origin - position, sin, cos));
    }

    public bool NearlyEquals(in Affine2 other) =>
        Near(AxisX, other.AxisX) && Near(AxisY, other.AxisY) && Near(Origin, other.Origin);

    private static Vector2 Rotate(Vector2 v, float sin, float cos) => new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
