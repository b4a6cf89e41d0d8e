/*
 * Holds an immutable colour whose operations return new values. Only Lerp clamps, and only its t,
 * so keeping components in range is up to the caller.
 */
namespace Kurokage.Engine.Rendering;

/// <summary>A straight-alpha colour with components in [0, 1].</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static ColorRgba White { get; } = new(1f, 1f, 1f);

    public static ColorRgba Black { get; } = new(0f, 0f, 0f);

    public static ColorRgba Clear { get; } = new(0f, 0f, 0f, 0f);

    public static ColorRgba Red { get; } = new(1f, 0f, 0f);

    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Multiplies alpha too: two half-transparent colours give 0.25, and White changes nothing.
    /// </summary>
    public static ColorRgba operator *(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static ColorRgba Lerp(ColorRgba from, ColorRgba to, float t)
    {
        // Stops overshoot: t = 1.5 yields the end colour.
        t = Math.Clamp(t, 0f, 1f);
        return new(
            from.R + ((to.R - from.R) * t),
            from.G + ((to.G - from.G) * t),
            from.B + ((to.B - from.B) * t),
            from.A + ((to.A - from.A) * t));
    }
}
