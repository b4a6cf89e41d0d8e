using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Themes;

/// <summary>
/// Colours a scenery strip as one flat depth layer: its body colour with a one-pixel rim of sky light on top
/// edges, lights and sky discs in their own colours, and an ink outline on the nearest layer only.
/// </summary>
internal static class BackgroundShader
{
    public static Bitmap Render(Shape s, Rgba body, Rgba rim, Rgba smoke, Rgba light, Rgba disc, bool outline)
    {
        var img = new Bitmap(s.Width, s.Height);
        for (var y = 0; y < s.Height; y++)
        {
            for (var x = 0; x < s.Width; x++)
            {
                var m = s.MaterialAt(x, y);
                if (m == Material.None)
                {
                    if (outline && (Filled(s, x - 1, y) || Filled(s, x + 1, y) || Filled(s, x, y - 1) || Filled(s, x, y + 1)))
                    {
                        img[x, y] = Palette.Outline;
                    }
                    continue;
                }
                var edge = !Filled(s, x, y - 1) || !Filled(s, x - 1, y);
                img[x, y] = m switch
                {
                    Material.Accent or Material.Glow => light,
                    Material.White => disc,
                    Material.BodyBack => smoke,
                    _ => edge ? rim : body,
                };
            }
        }
        return img;
    }

    private static bool Filled(Shape s, int x, int y)
    {
        x = ((x % s.Width) + s.Width) % s.Width;
        return y < 0 || y >= s.Height || s.MaterialAt(x, y) != Material.None;
    }

    /// <summary>A vertical sky gradient through three stops, dithered into bands like a limited palette.</summary>
    public static Bitmap Sky(int w, int h, Rgba top, Rgba mid, Rgba horizon)
    {
        int[] bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];
        var img = new Bitmap(w, h);
        for (var y = 0; y < h; y++)
        {
            var t = y / (double)(h - 1);
            var (a, b, f) = t < 0.55 ? (top, mid, t / 0.55) : (mid, horizon, (t - 0.55) / 0.45);
            for (var x = 0; x < w; x++)
            {
                var threshold = (bayer[(y % 4) * 4 + x % 4] + 0.5) / 16.0;
                byte Q(byte p, byte q)
                {
                    const int step = 6;
                    var v = p + (q - p) * f;
                    var lo = Math.Floor(v / step) * step;
                    return (byte)Math.Min(255, (v - lo) / step > threshold ? lo + step : lo);
                }
                img[x, y] = new Rgba(Q(a.R, b.R), Q(a.G, b.G), Q(a.B, b.B), 255);
            }
        }
        return img;
    }
}
