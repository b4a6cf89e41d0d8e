/*
 * Draws one frame of a flying head from an action name and a time t, laying down five swaying
 * snakes first and the face after them as a separate part.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A medusa head: a flying stone face trailing a crown of writhing snakes. Drawn about its centre.</summary>
internal static class MedusaArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var stream = act is "Move" or "Fly" ? 1.0 : 0.4;
        for (var k = 0; k < 5; k++)
        {
            var baseA = 100 + k * 30;
            var pts = new double[10];
            var x = DMath.Cos(baseA) * 4;
            var y = DMath.Sin(baseA) * 4;
            for (var n = 0; n < 5; n++)
            {
                pts[2 * n] = x;
                pts[2 * n + 1] = y;
                // Each segment turns from the snake's own base angle: snake 0 in a slow action
                // heads for 100 + 16 = 116 degrees, give or take 35.
                var a = baseA + 40 * stream + DMath.Sin(t * 360 + k * 70 + n * 60) * 35;
                x += DMath.Cos(a) * 2.6;
                y += DMath.Sin(a) * 2.6;
            }
            s.Stroke(pts, 1.3, 0.7, k % 2 == 0 ? Material.Accent : Material.AccentDark);
            // The walk has already stepped past the last stored point, so the glowing tip sits 2.6
            // beyond the stroke's end.
            s.Dot(x, y, Material.Glow);
        }
        s.NextPart();
        s.Circle(1, 0, 6, Material.Body);
        s.Polygon([3, -3, 8, -2, 5, -6], Material.Body);
        var open = act == "Attack" ? DMath.Sin(t * 180) * 2 : 0;
        s.Dot(4, 1, Material.Glow);
        s.Dot(5, 1, Material.Glow);
        s.Capsule(3, -3 - open * 0.5, 5.5, -3 - open * 0.5, 0.4 + open * 0.4, Material.Accent);
    }
}
