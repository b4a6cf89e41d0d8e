/*
 * Draws one frame of the creature from its action name and clip phase. The phase becomes a few
 * motion amounts, which then offset the shapes, so an action the code doesn't know simply gives
 * the breathing pose. Parts go from far to near (far leg, far arm, body and face, near leg, huge
 * arm), with NextPart between them. Coordinates are measured up from the ground line, and most
 * hang from the hip height y.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Bosses;

/// <summary>A heaving mass of flesh on stumpy legs, one huge arm, a row of eyes and a maw that lobs bombs.</summary>
internal static class AbominationArt
{
    public static void Draw(Shape s, string act, double t)
    {
        // Heave runs a full cycle in each action, so it loops. The others follow half a sine: 0 at
        // t = 0, 1 at t = 0.5, then back towards 0, so an action starts from the rest pose.
        var heave = DMath.Sin(t * 360);
        var stomp = act == "Stomp" ? DMath.Sin(t * 180) : 0;
        var swipe = act == "Attack" ? DMath.Sin(t * 180) : 0;
        var spit = act is "ShootBomb" or "ShootPlayerChaser" ? DMath.Sin(t * 180) : 0;
        var step = act is "Move" or "Chase" ? DMath.Sin(t * 360) : 0;
        // A stomp lifts the body by up to 10 while the feet stay at height 3, so the legs stretch.
        // At t = 0.5 the heave is 0 and y is 28.
        var y = 18 + stomp * 10 + heave * 0.8;
        s.Capsule(-10, y, -12 - step * 3, 3, 5.5, 4.5, Material.BodyBack);
        s.Ellipse(-12 - step * 3, 3, 6, 2.5, 0, Material.BodyBack);
        s.NextPart();
        // Far arm.
        s.Capsule(-14, y + 22, -26, y + 10 + swipe * 8, 5, 4, Material.BodyBack);
        s.NextPart();
        s.Ellipse(0, y + 16, 24 + heave, 20 - heave * 0.5, 5, Material.Body);
        s.Ellipse(10, y + 30, 12, 10, -10, Material.Body);
        s.Ellipse(-14, y + 28, 9, 8, 20, Material.Body);
        for (var k = 0; k < 4; k++)
        {
            s.Ellipse(-16 + k * 8, y + 12 + (k % 2) * 5, 3.5, 2, 15 * k, Material.Accent);
        }
        // Eyes along the top.
        for (var k = 0; k < 5; k++)
        {
            var ex = 2 + k * 3.8;
            var ey = y + 31 + (k % 2) * 2 - k * 0.8;
            s.Circle(ex, ey, 1.7, Material.AccentDark);
            s.Circle(ex + 0.4, ey, 0.8, Material.Glow);
        }
        // The maw's half-height grows from 2 to 7. The roots of the teeth follow it while their
        // tips stay at y + 16.5.
        var open = 2 + spit * 5;
        s.Ellipse(16, y + 18, 6, open, -10, Material.None);
        s.Ellipse(16, y + 18, 4.5, open * 0.7, -10, Material.AccentDark);
        for (var k = 0; k < 4; k++)
        {
            s.Polygon([11 + k * 3, y + 18 + open * 0.8, 12.5 + k * 3, y + 18 + open * 0.8, 11.8 + k * 3, y + 16.5], Material.Bone);
        }
        s.NextPart();
        s.Capsule(10, y, 12 + step * 3, 3, 6, 5, Material.Body);
        s.Ellipse(13 + step * 3, 3, 7, 2.5, 0, Material.Body);
        s.NextPart();
        // The huge arm.
        var ax = 20 + swipe * 6;
        // At full swipe the elbow moves 6 forward and 6 down, and the hand goes from (24, y + 6)
        // to (36, y + 8).
        var ay = y + 20 - swipe * 6 + stomp * 4;
        s.Capsule(14, y + 24, ax, ay, 7, 5.5, Material.Body);
        s.Capsule(ax, ay, ax + 4 + swipe * 6, ay - 14 + swipe * 8, 5.5, 6.5, Material.Body);
        for (var k = 0; k < 3; k++)
        {
            // The claws repeat the hand's offsets from the line above, so both must change
            // together or the claws come away from the hand.
            var cx = ax + 4 + swipe * 6 + k * 2.5;
            var cy = ay - 19 + swipe * 8;
            s.Polygon([cx - 1.5, cy + 2, cx + 1.5, cy + 2, cx + 1.5 + swipe * 3, cy - 4], Material.Bone);
        }
    }
}
