using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A giant crab: a wide shell on six jointed legs, eyes on stalks and two great claws.</summary>
internal static class CrabArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var walk = act == "Move" ? t * 360 : 0;
        var snap = act == "Attack" ? DMath.Sin(t * 180) : 0;
        var bob = act == "Move" ? Math.Abs(DMath.Sin(walk)) : DMath.Sin(t * 360) * 0.6;
        var bodyY = 14 + bob;
        for (var k = 0; k < 3; k++)
        {
            Leg(s, -8 + k * 7, bodyY, walk + k * 120 + 60, Material.BodyBack, -1);
        }
        s.NextPart();
        Claw(s, -14, bodyY + 4, 130 + 20 * snap, 0.5, Material.BodyBack);
        s.NextPart();
        s.Capsule(-3, bodyY + 5, -4, bodyY + 12 + snap, 0.8, Material.Body);
        s.Capsule(4, bodyY + 5, 5, bodyY + 12 + snap, 0.8, Material.Body);
        s.Circle(-4, bodyY + 12.5 + snap, 1.6, Material.Body);
        s.Circle(5, bodyY + 12.5 + snap, 1.6, Material.Body);
        s.Dot(-3.5, bodyY + 12.5 + snap, Material.Glow);
        s.Dot(5.5, bodyY + 12.5 + snap, Material.Glow);
        s.Ellipse(0, bodyY, 17, 8, 0, Material.Body);
        s.Ellipse(0, bodyY + 3, 13, 4, 0, Material.Metal);
        s.Capsule(-11, bodyY - 2, 11, bodyY - 2, 0.8, Material.Accent);
        s.NextPart();
        for (var k = 0; k < 3; k++)
        {
            Leg(s, -6 + k * 7, bodyY, walk + k * 120, Material.Body, 1);
        }
        s.NextPart();
        Claw(s, 15, bodyY + 3, 60 - 50 * snap, snap, Material.Body);
    }

    private static void Leg(Shape s, double x, double y, double phase, Material m, int side)
    {
        var lift = Math.Max(0, DMath.Sin(phase)) * 3;
        var kneeX = x + side * 1.5 + DMath.Cos(phase) * 2;
        var kneeY = y + 3 + lift;
        var footX = x + side * 2.5 + DMath.Cos(phase) * 4;
        s.Capsule(x, y - 3, kneeX + (x < 0 ? -5 : 5), kneeY, 1.4, 1.1, m);
        s.Capsule(kneeX + (x < 0 ? -5 : 5), kneeY, footX + (x < 0 ? -7 : 7), 1.5 + lift, 1.1, 0.5, m);
    }

    private static void Claw(Shape s, double x, double y, double angle, double open, Material m)
    {
        var ex = x + DMath.Cos(angle) * 7;
        var ey = y + DMath.Sin(angle) * 7;
        s.Capsule(x, y - 2, ex, ey, 2.2, 1.8, m);
        var gap = 20 + 30 * open;
        s.Polygon([ex, ey + 2.5, ex + DMath.Cos(angle + gap) * 9, ey + DMath.Sin(angle + gap) * 9, ex + 2, ey - 1], m);
        s.Polygon([ex, ey - 2.5, ex + DMath.Cos(angle - gap) * 8, ey + DMath.Sin(angle - gap) * 8, ex + 2, ey + 1], m);
        s.Dot(ex + DMath.Cos(angle) * 2, ey + DMath.Sin(angle) * 2, Material.Accent);
    }
}
