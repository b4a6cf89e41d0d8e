/*
 * Draws one frame of the hovering boss from its action name and clip phase. Draw works out the
 * hover, cast and spread amounts, then lays down the tentacles, the far arms, the torso and skull,
 * and finally the near arms. Both arm pairs come from Arms, called once on each side of the body
 * in the order, with side choosing direction and pose. Body heights are relative to y, so the
 * figure bobs as one.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Bosses;

/// <summary>
/// The alien overlord: a long-skulled, four-armed shape hovering on a fan of tentacles, a glowing heart in its
/// chest. Drawn from its feet line.
/// </summary>
internal static class AlienArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var hover = DMath.Sin(t * 360) * 2;
        // Any of the four attacks raises cast from 0 to 1 at mid-clip and lowers it again; spread
        // copies it for the bullet rain only.
        var cast = act is "Attack" or "CircularBulletRain" or "LaunchFireWave" or "ThrowSpikes" ? DMath.Sin(t * 180) : 0;
        var spread = act == "CircularBulletRain" ? cast : 0;
        var y = 26 + hover;
        // Each tentacle is a chain of six points, 4 units apart, stored as x, y pairs. Around
        // straight down (-90) the chains fan from -35 to +35 degrees. The sine's offsets of 60 per
        // tentacle and 50 per joint make the wave travel along them, and the full turn over t lets
        // it loop.
        for (var k = 0; k < 6; k++)
        {
            var baseX = -10 + k * 4;
            var pts = new double[12];
            double x = baseX;
            var yy = y;
            for (var n = 0; n < 6; n++)
            {
                pts[2 * n] = x;
                pts[2 * n + 1] = yy;
                var a = -90 + (k - 2.5) * 14 + DMath.Sin(t * 360 + k * 60 + n * 50) * 20;
                x += DMath.Cos(a) * 4;
                yy += DMath.Sin(a) * 4;
            }
            s.Stroke(pts, 2.6, 0.8, k % 2 == 0 ? Material.BodyBack : Material.Body);
        }
        s.NextPart();
        Arms(s, y, cast, spread, Material.BodyBack, -1);
        s.NextPart();
        s.Polygon([-9, y, 9, y, 12, y + 22, 6, y + 34, -6, y + 34, -12, y + 22], Material.Body);
        s.Ellipse(0, y + 18, 4.5, 5.5, 0, Material.AccentDark);
        // The heart flares white while cast is above 0.3. In a five-frame clip only the first
        // frame, where cast is 0, keeps the glow colour.
        s.Ellipse(0, y + 18, 2.6, 3.4, 0, cast > 0.3 ? Material.White : Material.Glow);
        // Long skull swept back.
        s.Ellipse(-4, y + 44, 13, 7, 30, Material.Body);
        s.Ellipse(4, y + 40, 6, 6.5, 0, Material.Body);
        s.Polygon([5, y + 38, 12, y + 40, 9, y + 35], Material.Body);
        s.Ellipse(6.5, y + 41, 2.2, 1.1, -20, Material.Glow);
        s.Ellipse(2.5, y + 41.5, 1.6, 0.9, -20, Material.Glow);
        for (var k = 0; k < 3; k++)
        {
            s.Capsule(-10 - k * 3, y + 46 - k, -16 - k * 4, y + 54 - k * 3, 1.2, 0.4, Material.Accent);
        }
        s.NextPart();
        Arms(s, y, cast, spread, Material.Body, 1);
    }

    /// <summary>
    /// Draws the upper and lower arm of one side: shoulder to elbow, elbow to hand, then three
    /// fingers 30 degrees apart.
    /// </summary>
    private static void Arms(Shape s, double y, double cast, double spread, Material m, int side)
    {
        for (var k = 0; k < 2; k++)
        {
            var sx = side * 3;
            var sy = y + 30 - k * 9;
            // Casting swings the near upper arm from 20 to -20 degrees, and spread takes it on to
            // -60. The far arms ignore cast here and respond to it only at the elbow.
            var a = side > 0 ? 20 + k * 25 - cast * (40 - k * 20) - spread * 40 : 150 - k * 25 + spread * 40;
            var ex = sx + DMath.Cos(a) * 12;
            var ey = sy + DMath.Sin(a) * 12;
            // The elbow's bend shrinks from 35 to 5 degrees at full cast, mirrored by side, so the
            // arm straightens as it casts.
            var b = a - 35 * side + cast * 30 * side;
            var hx = ex + DMath.Cos(b) * 12;
            var hy = ey + DMath.Sin(b) * 12;
            s.Capsule(sx, sy, ex, ey, 2.4, 1.8, m);
            s.Capsule(ex, ey, hx, hy, 1.8, 1.2, m);
            for (var f = -1; f <= 1; f++)
            {
                s.Capsule(hx, hy, hx + DMath.Cos(b + f * 30) * 4, hy + DMath.Sin(b + f * 30) * 4, 0.8, 0.3, m);
            }
            // Only the near upper hand holds the charge, which grows with cast.
            if (cast > 0.4 && side > 0 && k == 0)
            {
                s.Circle(hx + DMath.Cos(b) * 3, hy + DMath.Sin(b) * 3, 2.2 * cast, Material.Glow);
            }
        }
    }
}
