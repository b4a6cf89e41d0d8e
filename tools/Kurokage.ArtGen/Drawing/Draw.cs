/*
 * Wraps the create, paint, render sequence for single pictures: the caller's callback paints into
 * a fresh mask or light field, which is then shaded into a bitmap.
 */
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Drawing;

/// <summary>Shortcuts for one-off sprites: a silhouette, a glow, or both layered.</summary>
internal static class Draw
{
    public static Bitmap Solid(int w, int h, double ox, double oy, Rgba[] accent, Action<Shape> paint)
    {
        var s = new Shape(w, h, ox, oy);
        paint(s);
        return SilhouetteShader.Render(s, accent);
    }

    public static Bitmap Glow(int w, int h, double ox, double oy, Rgba[] ramp, Action<GlowField> paint)
    {
        var g = new GlowField(w, h, ox, oy);
        paint(g);
        return g.Render(ramp);
    }

    /// <summary>Layers the pictures in order, the first at the bottom.</summary>
    public static Bitmap Over(params Bitmap[] layers)
    {
        // The first layer fixes the canvas size, so at least one layer is required.
        var r = new Bitmap(layers[0].Width, layers[0].Height);
        foreach (var l in layers)
        {
            r.Draw(l, 0, 0);
        }
        return r;
    }

    public static List<Bitmap> Frames(int count, Func<double, Bitmap> frame)
    {
        var list = new List<Bitmap>(count);
        for (var i = 0; i < count; i++)
        {
            // The phase stops short of 1: four frames get 0, 0.25, 0.5 and 0.75, so a looping
            // animation does not show its first pose twice.
            list.Add(frame(i / (double)count));
        }
        return list;
    }
}
