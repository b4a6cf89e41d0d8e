/*
 * Draws one frame of a crawling worm in two passes: the first fills the segment positions, the
 * second draws them from tail to neck, with the head last and on top.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A fire worm: armoured segments that ripple as it crawls; it rears up to spit fire.</summary>
internal static class WormArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var rear = act == "Attack" ? DMath.Sin(t * 180) : 0;
        const int segments = 7;
        var xs = new double[segments];
        var ys = new double[segments];
        for (var k = 0; k < segments; k++)
        {
            // Each segment lags the one behind it, so the crest travels towards the head; at 60
            // degrees apart, six segments span one wave.
            var wave = act == "Move" ? DMath.Sin(t * 360 - k * 60) * 2.2 : DMath.Sin(t * 360 - k * 50) * 0.6;
            xs[k] = -22 + k * 6.2;
            // Negative waves are cut to 0, which keeps resting segments on the ground line instead
            // of sinking below it.
            ys[k] = 5.5 + Math.Max(0, wave);
        }
        // The head rises when it attacks.
        xs[segments - 1] = 16 - rear * 3;
        ys[segments - 1] = 7 + rear * 9;
        // The last two segments overwrite their ripple. At full rear the head is at (13, 16) and
        // the neck at (10, 10).
        xs[segments - 2] = 11 - rear;
        ys[segments - 2] = 6 + rear * 4;
        for (var k = 0; k < segments - 1; k++)
        {
            var r = 3.2 + k * 0.35;
            s.Circle(xs[k], ys[k], r, Material.Body);
            s.Ellipse(xs[k] - 0.5, ys[k] + r * 0.55, r * 0.7, 0.8, 0, Material.Accent);
            s.NextPart();
        }
        var hx = xs[segments - 1];
        var hy = ys[segments - 1];
        s.Circle(hx, hy, 5.5, Material.Body);
        s.Polygon([hx + 2, hy + 1 + rear * 2, hx + 8.5, hy + rear * 2.5, hx + 2, hy - 1.5 - rear], Material.None);
        if (rear > 0.3)
        {
            s.Circle(hx + 4, hy + 0.2, 1.2 * rear, Material.Glow);
        }
        s.Dot(hx + 1.5, hy + 3, Material.Glow);
        s.Polygon([hx - 3, hy + 4, hx - 6, hy + 8, hx - 1, hy + 5], Material.Body);
    }
}
