/*
 * Draws one frame of the crab from its action and phase. Draw turns these into a walk angle, a
 * claw snap and a bob, then lays down the far legs and claw, the eyes and shell, the near legs and
 * lastly the great claw. Leg and Claw are used for both the far and near limbs, which differ in
 * material, size and timing.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A giant crab: a wide domed shell on jointed legs, eyes on stalks and one great raised claw in front.</summary>
internal static class CrabArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var walk = act == "Move" ? t * 360 : 0;
        var snap = act == "Attack" ? DMath.Sin(t * 180) : 0;
        // The absolute value gives two bounces per walk cycle; standing still, a gentler sine
        // makes the shell breathe.
        var bob = act == "Move" ? Math.Abs(DMath.Sin(walk)) * 0.8 : DMath.Sin(t * 360) * 0.5;
        var y = 15 + bob;
        // Far legs and the far, smaller claw.
        for (var k = 0; k < 3; k++)
        {
            // The first two legs reach left and the third right. The steps are 120 degrees apart,
            // and the extra 60 puts the far legs between the near ones in the cycle.
            Leg(s, -8 + k * 7, y, k < 2 ? -1 : 1, 11 + k * 2, walk + k * 120 + 60, Material.BodyBack);
        }
        Claw(s, 9, y + 5, 40 + 15 * snap, 0.3 + 0.4 * snap, 0.7, Material.BodyBack);
        s.NextPart();
        // Eyes on stalks, then the shell.
        foreach (var ex in new[] { 4.0, 8.0 })
        {
            s.Capsule(ex, y + 6, ex + 0.5, y + 11 + snap, 0.7, Material.Body);
            s.Circle(ex + 0.5, y + 11.5 + snap, 1.5, Material.Body);
            s.Dot(ex + 1, y + 11.5 + snap, Material.Glow);
        }
        s.Ellipse(0, y + 1, 18, 8, 0, Material.Body);
        // This strip belongs after the shell's ellipse and before the rim, since it acts on the
        // part below the shell's centre line that the rim then spans.
        s.Rect(-18, y - 3, 18, y + 1, Material.None);
        s.Ellipse(0, y, 17, 3.5, 0, Material.Body);
        s.Ellipse(-2, y + 4, 11, 2.6, 0, Material.Metal);
        for (var k = -2; k <= 2; k++)
        {
            // The outer studs sit 1.6 lower than the middle one to follow the dome.
            s.Dot(k * 5, y + 7 - Math.Abs(k) * 0.8, Material.Accent);
        }
        s.Polygon([16, y + 2, 20, y + 4, 17, y + 5], Material.Body);
        s.Polygon([-16, y + 2, -20, y + 4, -17, y + 5], Material.Body);
        s.NextPart();
        for (var k = 0; k < 3; k++)
        {
            Leg(s, -6 + k * 7, y, k < 2 ? -1 : 1, 12 + k * 2, walk + k * 120, Material.Body);
        }
        s.NextPart();
        // A snap lowers the great claw from 55 to 20 degrees while opening it from a quarter to
        // fully wide.
        Claw(s, 14, y + 3, 55 - 35 * snap, 0.25 + 0.75 * snap, 1, Material.Body);
    }

    /// <summary>
    /// Places a knee and a foot from the hip at x. The foot lifts only during the positive half of
    /// the sine and otherwise stays at 1.2. When the crab isn't walking, each leg holds the pose of
    /// its own phase offset.
    /// </summary>
    private static void Leg(Shape s, double x, double y, int side, double reach, double phase, Material m)
    {
        var lift = Math.Max(0, DMath.Sin(phase)) * 2.5;
        var step = DMath.Cos(phase) * 2;
        var kneeX = x + side * reach * 0.7 + step * 0.5;
        var kneeY = y + 1 + lift;
        var tipX = x + side * reach + step;
        s.Capsule(x, y - 1, kneeX, kneeY, 1.5, 1.2, m);
        s.Capsule(kneeX, kneeY, tipX, 1.2 + lift, 1.2, 0.4, m);
    }

    /// <summary>
    /// Builds two arm segments with a 40 degree bend at the elbow, then two fingers from the hand;
    /// size scales the lengths.
    /// </summary>
    private static void Claw(Shape s, double x, double y, double angle, double open, double size, Material m)
    {
        var ex = x + DMath.Cos(angle) * 7 * size;
        var ey = y + DMath.Sin(angle) * 7 * size;
        s.Capsule(x, y, ex, ey, 2 * size, 1.6 * size, m);
        var hx = ex + DMath.Cos(angle + 40) * 5 * size;
        var hy = ey + DMath.Sin(angle + 40) * 5 * size;
        s.Capsule(ex, ey, hx, hy, 1.8 * size, 2.6 * size, m);
        var aim = angle - 30;
        // The upper finger takes the full gap and the lower one half of it. For angle 20 and open
        // 1, aim is -10 and the gap 46, so they point to 36 and -33 degrees.
        var gap = 12 + 34 * open;
        var upper = aim + gap;
        var lower = aim - gap * 0.5;
        s.Polygon([hx - 2 * size, hy + 2 * size, hx + DMath.Cos(upper) * 11 * size, hy + DMath.Sin(upper) * 11 * size, hx + 2.5 * size, hy - 0.5], m);
        s.Polygon([hx - 1.5 * size, hy - 1.5 * size, hx + DMath.Cos(lower) * 8 * size, hy + DMath.Sin(lower) * 8 * size, hx + 2 * size, hy + 1], m);
        s.Dot(hx, hy + 1, Material.Accent);
    }
}
