/*
 * Adds, scales and rotates drawing-plane points as immutable values, so each operation returns a
 * new point.
 */
namespace Kurokage.ArtGen.Characters;

/// <summary>A 2-D point or direction in a drawing's y-up pixel space.</summary>
internal readonly record struct Vec(double X, double Y)
{
    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);

    public static Vec operator *(Vec a, double k) => new(a.X * k, a.Y * k);

    public Vec Add(double x, double y) => new(X + x, Y + y);

    public Vec RotatedAbout(Vec centre, double degrees)
    {
        var c = Drawing.DMath.Cos(degrees);
        var s = Drawing.DMath.Sin(degrees);
        var dx = X - centre.X;
        var dy = Y - centre.Y;
        // Positive angles turn counter-clockwise with y up: (1, 0) about (0, 0) by 90 degrees
        // gives c = 0, s = 1 and so (0, 1).
        return new Vec(centre.X + dx * c - dy * s, centre.Y + dx * s + dy * c);
    }
}
