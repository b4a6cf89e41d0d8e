using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Drawing;

/// <summary>
/// An intensity field for glowing effects (sword arcs, fire, lightning, explosions). Brushes add light; the
/// result is quantised onto a four-step glow ramp, which keeps effects crisp pixel art rather than blur.
/// Coordinates are y-up from an origin, like <see cref="Shape"/>.
/// </summary>
internal sealed class GlowField(int width, int height, double originX, double originY)
{
    private readonly double[] _v = new double[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>A disc of light: full inside <paramref name="core"/>, fading to zero at <paramref name="radius"/>.</summary>
    public void Disc(double x, double y, double radius, double intensity, double core = 0)
    {
        Scan(x - radius, y - radius, x + radius, y + radius, (px, py) =>
        {
            var d = Math.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
            return d >= radius ? 0 : d <= core ? intensity : intensity * (1 - (d - core) / (radius - core));
        });
    }

    /// <summary>A glowing segment of half-width <paramref name="r0"/>…<paramref name="r1"/> with soft edges.</summary>
    public void Line(double x0, double y0, double x1, double y1, double r0, double r1, double intensity)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = dx * dx + dy * dy;
        var ext = Math.Max(r0, r1);
        Scan(Math.Min(x0, x1) - ext, Math.Min(y0, y1) - ext, Math.Max(x0, x1) + ext, Math.Max(y0, y1) + ext, (px, py) =>
        {
            var t = len2 <= 1e-9 ? 0 : DMath.Clamp01(((px - x0) * dx + (py - y0) * dy) / len2);
            var qx = x0 + dx * t - px;
            var qy = y0 + dy * t - py;
            var r = DMath.Lerp(r0, r1, t);
            var d = Math.Sqrt(qx * qx + qy * qy);
            return r <= 0 || d >= r ? 0 : intensity * (1 - d / r);
        });
    }

    /// <summary>A crescent of light along a circle from angle <paramref name="a0"/> to <paramref name="a1"/> (degrees).</summary>
    public void Arc(double cx, double cy, double radius, double a0, double a1, double thickness, double intensity)
    {
        const int steps = 24;
        for (var i = 0; i < steps; i++)
        {
            var t0 = i / (double)steps;
            var t1 = (i + 1) / (double)steps;
            var aa = DMath.Lerp(a0, a1, t0);
            var ab = DMath.Lerp(a0, a1, t1);
            // Thickest in the middle of the sweep, thin at both tips; brightest at the leading end.
            var w0 = thickness * DMath.Sin(180 * t0);
            var w1 = thickness * DMath.Sin(180 * t1);
            Line(cx + radius * DMath.Cos(aa), cy + radius * DMath.Sin(aa), cx + radius * DMath.Cos(ab), cy + radius * DMath.Sin(ab),
                w0 + 0.6, w1 + 0.6, intensity * (0.45 + 0.55 * t1));
        }
    }

    public Bitmap Render(Rgba[] ramp)
    {
        var img = new Bitmap(Width, Height);
        for (var j = 0; j < Height; j++)
        {
            for (var i = 0; i < Width; i++)
            {
                var v = _v[j * Width + i];
                img[i, j] = v < 0.14 ? Rgba.Transparent
                    : v < 0.32 ? ramp[0].WithAlpha(170)
                    : v < 0.58 ? ramp[1]
                    : v < 0.86 ? ramp[2]
                    : ramp[3];
            }
        }
        return img;
    }

    private void Scan(double minX, double minY, double maxX, double maxY, Func<double, double, double> value)
    {
        var i0 = Math.Max(0, (int)Math.Floor(minX + originX) - 1);
        var i1 = Math.Min(Width - 1, (int)Math.Ceiling(maxX + originX) + 1);
        var j0 = Math.Max(0, (int)Math.Floor(Height - (maxY + originY)) - 1);
        var j1 = Math.Min(Height - 1, (int)Math.Ceiling(Height - (minY + originY)) + 1);
        for (var j = j0; j <= j1; j++)
        {
            var py = Height - j - 0.5 - originY;
            for (var i = i0; i <= i1; i++)
            {
                _v[j * Width + i] += value(i + 0.5 - originX, py);
            }
        }
    }
}
