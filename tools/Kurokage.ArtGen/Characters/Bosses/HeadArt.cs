/*
 * Draws one frame of the head around its centre from two values: a vertical bob and how far the
 * jaw is open. The horns and jaw come first and the face after them, so the jaw hinges from behind
 * the face. The lower teeth move with the jaw, while the upper teeth stay fixed to the skull.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Bosses;

/// <summary>A giant floating demon head: horned, burning-eyed, its jaw dropping to spit fire. Drawn about its centre.</summary>
internal static class HeadArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 2;
        // Outside its attacks the mouth stays slightly ajar at 0.1; an attack takes it from 0 to
        // fully open at mid-clip and back.
        var open = act is "Attack" or "FireRain" or "LaunchFireChaser" or "LaunchSpiralBullets" ? DMath.Sin(t * 180) : 0.1;
        var y = bob;
        // Horns.
        s.Stroke([-14, y + 14, -24, y + 22, -28, y + 34, -24, y + 44], 5, 1, Material.BodyBack);
        s.NextPart();
        s.Stroke([12, y + 15, 22, y + 24, 26, y + 36, 22, y + 46], 5.5, 1, Material.Body);
        // Jaw.
        s.Polygon([-16, y - 6 - open * 10, 16, y - 4 - open * 10, 10, y - 20 - open * 14, -10, y - 20 - open * 14], Material.Body);
        for (var k = 0; k < 6; k++)
        {
            var tx = -12 + k * 4.8;
            s.Polygon([tx - 1.6, y - 6 - open * 10, tx + 1.6, y - 6 - open * 10, tx, y - 1 - open * 10], Material.Bone);
        }
        s.NextPart();
        s.Ellipse(0, y + 6, 22, 18, 0, Material.Body);
        s.Polygon([-22, y + 8, -30, y + 2, -21, y - 2], Material.Body);
        s.Polygon([22, y + 8, 30, y + 2, 21, y - 2], Material.Body);
        // Brow and eyes.
        s.Polygon([-16, y + 14, -2, y + 9, -2, y + 12, -15, y + 17], Material.Metal);
        s.Polygon([16, y + 14, 2, y + 9, 2, y + 12, 15, y + 17], Material.Metal);
        s.Ellipse(-8, y + 7, 4.5, 2.6, -12, Material.Accent);
        s.Ellipse(8, y + 7, 4.5, 2.6, 12, Material.Accent);
        s.Ellipse(-8, y + 7, 2.2, 1.4, -12, Material.Glow);
        s.Ellipse(8, y + 7, 2.2, 1.4, 12, Material.Glow);
        s.Polygon([-3, y + 2, 3, y + 2, 0, y + 6], Material.Metal);
        for (var k = 0; k < 6; k++)
        {
            var tx = -12.5 + k * 5;
            s.Polygon([tx - 1.8, y - 5, tx + 1.8, y - 5, tx, y - 10], Material.Bone);
        }
        // The threshold keeps the throat's fire out of the resting pose, where open is 0.1. Fully
        // open, it is centred at y - 14 with a half-height of 6.
        if (open > 0.3)
        {
            s.Ellipse(0, y - 9 - open * 5, 9, 3 + open * 3, 0, Material.Glow);
        }
    }
}
