namespace Kurokage.ArtGen.Drawing;

/// <summary>
/// Trigonometry from plain arithmetic only, so generated pixels never depend on the C library's sin and cos.
/// Angles are in degrees.
/// </summary>
internal static class DMath
{
    public static double Sin(double degrees)
    {
        var d = degrees % 360.0;
        if (d > 180)
        {
            d -= 360;
        }
        else if (d < -180)
        {
            d += 360;
        }
        if (d > 90)
        {
            d = 180 - d;
        }
        else if (d < -90)
        {
            d = -180 - d;
        }
        var x = d * (Math.PI / 180.0);
        var x2 = x * x;
        // Taylor series to x^13: error below 1e-10 on [-pi/2, pi/2].
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42 * (1 - x2 / 72 * (1 - x2 / 110 * (1 - x2 / 156))))));
    }

    public static double Cos(double degrees) => Sin(degrees + 90);

    public static double Lerp(double a, double b, double t) => a + (b - a) * t;

    public static double Clamp01(double v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>Smooth 0→1 ease used for in-betweens.</summary>
    public static double Ease(double t) => t * t * (3 - 2 * t);
}
