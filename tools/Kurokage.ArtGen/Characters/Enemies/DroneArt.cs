/*
 * Draws one frame of four separate flying machines, each with its own public method matching the
 * creature drawing signature. Each one derives a bob from the phase and adds its action's tilt,
 * recoil or swing to it. Those that tilt set the base before their first shape, so the whole
 * machine leans, and pass BaseScale back to keep its size. Only WarDroid uses Arm.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>
/// The flying machines: a zapper drone with sparking prongs, a fan bot with a cannon, a war droid with blade
/// arms and a rotor copter. Drawn about their centres.
/// </summary>
internal static class DroneArt
{
    public static void Zapper(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 1.2;
        var zap = act == "Attack";
        s.SetBase(0, 0, act == "Move" ? -12 : 0, s.BaseScale);
        s.Capsule(-4, bob - 3, -5, bob - 9, 0.9, 0.5, Material.Metal);
        s.Capsule(4, bob - 3, 5, bob - 9, 0.9, 0.5, Material.Metal);
        s.NextPart();
        s.Ellipse(0, bob, 8, 4.5, 0, Material.Metal);
        s.Ellipse(0, bob + 2.5, 5, 2.5, 0, Material.Body);
        s.Capsule(3, bob + 0.5, 6.5, bob + 0.5, 0.8, Material.Glow);
        s.Capsule(0, bob + 4, 0, bob + 8, 0.5, Material.Metal);
        s.Dot(0, bob + 8.5, Material.Glow);
        // Outside an attack the spark shows in the first half of the clip only, so it flickers. In
        // an attack it stays on and its reach grows from 4 to 8 and back.
        if (zap || t < 0.5)
        {
            var reach = zap ? 4 + 4 * DMath.Sin(t * 180) : 2;
            s.Stroke([-5, bob - 9, -3, bob - 9 - reach * 0.4, -1, bob - 9.5, 1, bob - 9 - reach * 0.6, 3, bob - 9.3, 5, bob - 9], 0.6, 0.6, Material.Glow);
        }
    }

    public static void FanBot(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 1.5;
        // The cannon kicks back 2 units in the middle of the attack, and the body follows by 0.3
        // of that.
        var recoil = act == "Attack" ? (t is > 0.2 and < 0.6 ? -2 : 0) : 0;
        // The blade's apparent half-length is a cosine that makes three turns per clip, like a
        // rotor seen from the side. Four frames give 8, 0, -8, 0; a negative value just swaps the
        // two ends.
        var blade = DMath.Cos(t * 360 * 3) * 8;
        s.Capsule(-blade, bob + 11, blade, bob + 11, 0.9, Material.Metal);
        s.Capsule(0, bob + 7, 0, bob + 11, 0.9, Material.Metal);
        s.NextPart();
        s.Ellipse(recoil * 0.3, bob, 7, 6, 0, Material.Metal);
        s.Capsule(2 + recoil, bob - 4, 10 + recoil, bob - 5, 1.8, 1.4, Material.Body);
        s.Dot(10.5 + recoil, bob - 5, Material.Glow);
        s.Ellipse(3, bob + 1.5, 2.6, 1.6, 0, Material.Glow);
        s.Capsule(-6, bob - 2, -9, bob - 6, 1.1, 0.6, Material.Body);
    }

    public static void WarDroid(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 1.5;
        var swing = act == "Attack" ? DMath.Sin(t * 180) : 0;
        // Moving leans the droid by a fixed 15 degrees, while an attack leans it by up to 10 along
        // with the swing.
        s.SetBase(0, 0, act == "Move" ? -15 : -10 * swing, s.BaseScale);
        // Far blade arm.
        Arm(s, -3, bob + 2, 150 - 100 * swing, Material.BodyBack);
        s.NextPart();
        s.Polygon([-8, bob + 6, 6, bob + 8, 10, bob + 1, 5, bob - 7, -6, bob - 6], Material.Metal);
        s.Polygon([-6, bob - 6, 4, bob - 7, 1, bob - 13, -3, bob - 13], Material.Body);
        s.Dot(-1, bob - 14, Material.Glow);
        s.Dot(-2, bob - 15, Material.Glow);
        s.Capsule(3, bob + 3, 8, bob + 3, 0.9, Material.Glow);
        s.NextPart();
        // The near arm swings from 130 to 20 degrees and the far one from 150 to 50, so the two
        // blades don't move as one.
        Arm(s, 3, bob + 1, 130 - 110 * swing, Material.Body);
    }

    /// <summary>
    /// The angle is measured from straight down: 0 hangs, 90 points forward and 180 points up. The
    /// blade continues from the elbow, bent another 30 degrees, and has its own material whatever m
    /// is.
    /// </summary>
    private static void Arm(Shape s, double x, double y, double angle, Material m)
    {
        var ex = x + DMath.Sin(angle) * 6;
        var ey = y - DMath.Cos(angle) * 6;
        s.Capsule(x, y, ex, ey, 1.4, m);
        var tx = ex + DMath.Sin(angle + 30) * 10;
        var ty = ey - DMath.Cos(angle + 30) * 10;
        s.Capsule(ex, ey, tx, ty, 1.2, 0.3, Material.Blade);
    }

    public static void Copter(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 1.2;
        var tilt = act == "Move" ? -10 : act == "Attack" ? 6 : 0;
        s.SetBase(0, 0, tilt, s.BaseScale);
        // The same turning-rotor trick as the fan bot's, with a half-length of 16.
        var blade = DMath.Cos(t * 360 * 3) * 16;
        s.Capsule(-blade, bob + 10, blade, bob + 10, 0.8, Material.Metal);
        s.Capsule(0, bob + 6, 0, bob + 10, 1, Material.Metal);
        s.NextPart();
        s.Capsule(-4, bob + 1, -19, bob + 3, 2.2, 1.1, Material.Metal);
        s.Polygon([-19, bob + 2, -21, bob + 8, -17, bob + 3], Material.Metal);
        s.Ellipse(2, bob, 10, 6, -5, Material.Metal);
        s.Ellipse(6, bob + 1.5, 4.5, 3, -5, Material.Glow);
        s.Capsule(-6, bob - 8, 8, bob - 8, 0.8, Material.Body);
        s.Capsule(-3, bob - 5, -4, bob - 8, 0.6, Material.Body);
        s.Capsule(4, bob - 5, 5, bob - 8, 0.6, Material.Body);
        // Only the gun recoils; the hull stays put.
        var recoil = act == "Attack" && t is > 0.2 and < 0.6 ? -2 : 0;
        s.Capsule(5 + recoil, bob - 4.5, 13 + recoil, bob - 5.5, 1.1, Material.Body);
    }
}
