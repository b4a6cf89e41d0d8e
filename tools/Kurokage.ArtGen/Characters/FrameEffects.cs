using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Characters;

/// <summary>Pixel treatments shared by every character: burning away at death, narrowing out on a teleport.</summary>
internal static class FrameEffects
{
    /// <summary>
    /// At <paramref name="f"/> = 0 the frame is whole; by 1 it is gone. Pixels go top first with a ragged edge that
    /// glows in the accent colour, and embers drift up from where pixels went.
    /// </summary>
    public static Bitmap Dissolve(Bitmap src, double f, Rgba[] accent, Rng rng)
    {
        var seed = rng.Int(0, 1 << 20);
        var dst = new Bitmap(src.Width, src.Height);
        if (f <= 0)
        {
            dst.Blit(src, 0, 0);
            return dst;
        }
        var cut = f * 1.15;
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var p = src[x, y];
                if (p.A == 0)
                {
                    continue;
                }
                var h = Rng.Hash(x, y, seed);
                var v = 0.6 * h + 0.4 * (y / (double)src.Height);
                if (v >= cut + 0.12)
                {
                    dst[x, y] = p;
                }
                else if (v >= cut)
                {
                    dst[x, y] = accent[2];
                }
                else if (Rng.Hash(x, y, seed + 1) < 0.18)
                {
                    var rise = (int)((cut - v) * 14 * (0.5 + Rng.Hash(x, y, seed + 2)));
                    var drift = (int)((Rng.Hash(x, y, seed + 3) - 0.5) * 4 * f);
                    if (f < 0.999 && dst.Contains(x + drift, y - rise))
                    {
                        dst[x + drift, y - rise] = Rng.Hash(x, y, seed + 4) < 0.5 ? accent[1] : accent[2];
                    }
                }
            }
        }
        return dst;
    }

    /// <summary>At <paramref name="f"/> = 0 the frame is whole; it narrows to a glowing seam and is gone at 1.</summary>
    public static Bitmap Vanish(Bitmap src, double f, Rgba[] accent)
    {
        var dst = new Bitmap(src.Width, src.Height);
        int minX = src.Width, maxX = -1, minY = src.Height, maxY = -1;
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                if (src[x, y].A != 0)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }
        if (maxX < 0 || f >= 1)
        {
            return dst;
        }
        var cx = (minX + maxX + 1) / 2.0;
        var k = 1 - f;
        var tint = (int)Math.Round(f * 14);
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                var sx = (int)Math.Floor(cx + (x + 0.5 - cx) / k);
                if (sx < 0 || sx >= src.Width)
                {
                    continue;
                }
                var p = src[sx, y];
                if (p.A != 0)
                {
                    dst[x, y] = tint == 0 ? p : Rgba.Mix(p, accent[2], Math.Min(tint, 7), 8);
                }
            }
        }
        if (f > 0.3)
        {
            var shrink = (int)((maxY - minY) * (f - 0.3) * 0.5);
            for (var y = minY - 2 + shrink; y <= maxY + 2 - shrink; y++)
            {
                dst.Set((int)cx, y, accent[2]);
                if (f < 0.8)
                {
                    dst.Set((int)cx - 1, y, accent[1]);
                }
            }
        }
        return dst;
    }
}
