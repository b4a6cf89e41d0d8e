/*
 * Holds a pixel grid in one flat array and offers the drawing steps built on it. Set and Blend
 * drop coordinates outside the image, and Fill, Blit and Draw go through them, so shapes and
 * images may hang over the edges. The indexer and Downsample address the array directly and need
 * coordinates in range.
 */
namespace Kurokage.ArtGen.Imaging;

/// <summary>An RGBA8 image, rows top to bottom, straight alpha.</summary>
internal sealed class Bitmap
{
    public Bitmap(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public Rgba[] Pixels { get; }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Unchecked access: x equal to Width lands on the first pixel of the next row, and only an
    /// index outside the whole array throws.
    /// </summary>
    public Rgba this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    public void Set(int x, int y, Rgba c)
    {
        if (Contains(x, y))
        {
            Pixels[y * Width + x] = c;
        }
    }

    /// <summary>Paints <paramref name="c"/> over the pixel with ordinary alpha blending.</summary>
    public void Blend(int x, int y, Rgba c)
    {
        if (!Contains(x, y) || c.A == 0)
        {
            return;
        }
        var d = Pixels[y * Width + x];
        // An opaque source or an empty destination needs no mixing. Below this point c.A is at
        // least 1, so outA cannot be zero.
        if (c.A == 255 || d.A == 0)
        {
            Pixels[y * Width + x] = c;
            return;
        }
        // Alpha 128 over an opaque pixel gives 128 + 255 * 127 / 255 = 255; a channel of 200 over
        // 100 then gives (25600 + 12700) / 255 = 150.
        var outA = c.A + d.A * (255 - c.A) / 255;
        byte Channel(byte s, byte t) => (byte)((s * c.A + t * d.A * (255 - c.A) / 255) / outA);
        Pixels[y * Width + x] = new Rgba(Channel(c.R, d.R), Channel(c.G, d.G), Channel(c.B, d.B), (byte)outA);
    }

    public void Fill(int x0, int y0, int w, int h, Rgba c)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                Set(x, y, c);
            }
        }
    }

    /// <summary>Copies <paramref name="src"/> with its pixels replacing these (no blending).</summary>
    public void Blit(Bitmap src, int dx, int dy)
    {
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                // Transparent source pixels are copied too and erase what was here, unlike in
                // Draw.
                Set(dx + x, dy + y, src[x, y]);
            }
        }
    }

    /// <summary>Paints <paramref name="src"/> over this image with alpha blending.</summary>
    public void Draw(Bitmap src, int dx, int dy)
    {
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                Blend(dx + x, dy + y, src[x, y]);
            }
        }
    }

    /// <summary>Box-filtered reduction by an integer factor, alpha-weighted so edges do not darken.</summary>
    public Bitmap Downsample(int factor)
    {
        // The division rounds down, so leftover columns and rows are not read: width 10 with
        // factor 4 gives 2 and skips columns 8 and 9.
        var r = new Bitmap(Width / factor, Height / factor);
        for (var y = 0; y < r.Height; y++)
        {
            for (var x = 0; x < r.Width; x++)
            {
                int sr = 0, sg = 0, sb = 0, sa = 0;
                for (var j = 0; j < factor; j++)
                {
                    for (var i = 0; i < factor; i++)
                    {
                        var p = this[x * factor + i, y * factor + j];
                        sr += p.R * p.A;
                        sg += p.G * p.A;
                        sb += p.B * p.A;
                        sa += p.A;
                    }
                }
                // With no alpha in the box there is nothing to divide by. One opaque red pixel
                // among three clear ones at factor 2 keeps red 255 and gets alpha 255 / 4 = 63.
                r[x, y] = sa == 0
                    ? Rgba.Transparent
                    : new Rgba((byte)(sr / sa), (byte)(sg / sa), (byte)(sb / sa), (byte)(sa / (factor * factor)));
            }
        }
        return r;
    }
}
