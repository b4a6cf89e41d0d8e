using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A mechanical spider: a riveted body slung between eight jointed legs, a cluster of red eyes.</summary>
internal static class SpiderArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var walk = act is "Move" or "Walk" or "Push" ? t * 360 : 0;
        var strike = act == "Attack" ? DMath.Sin(t * 180) : 0;
        var drop = act == "Presentation" ? (1 - DMath.Ease(Math.Min(1, t * 1.4))) * 20 : 0;
        var bob = act is "Move" or "Walk" ? Math.Abs(DMath.Sin(walk * 2)) * 0.8 : DMath.Sin(t * 360) * 0.5;
        var y = 11 + bob + drop;
        for (var k = 0; k < 4; k++)
        {
            Leg(s, y, k, walk + k * 90 + 45, Material.BodyBack, 0.8, drop);
        }
        s.NextPart();
        s.Ellipse(-6, y + 2, 9, 6.5, 10, Material.Metal);
        s.Capsule(-12, y + 2, -1, y + 2, 0.6, Material.Accent);
        s.Ellipse(5, y + 1 + strike * 2, 5.5, 4.5, -10, Material.Metal);
        s.Dot(8, y + 3 + strike * 2, Material.Glow);
        s.Dot(9.5, y + 2 + strike * 2, Material.Glow);
        s.Dot(7.5, y + 1 + strike * 2, Material.Glow);
        s.Capsule(9, y - 1 + strike * 2, 12 + strike * 4, y - 3 - strike, 0.7, 0.4, Material.Blade);
        s.NextPart();
        for (var k = 0; k < 4; k++)
        {
            Leg(s, y, k, walk + k * 90, Material.Body, 1, drop);
        }
    }

    private static void Leg(Shape s, double y, int k, double phase, Material m, double reach, double drop)
    {
        var rootX = 3 - k * 3.0;
        var footBase = 15 - k * 9.5;
        var lift = Math.Max(0, DMath.Sin(phase)) * 3;
        var footX = (footBase + DMath.Cos(phase) * 2.5) * reach;
        var kneeX = (rootX + footX) / 2 + (k < 2 ? 2 : -2);
        var kneeY = y + 8 + lift * 0.5;
        var footY = drop > 0 ? y - 8 : 1.5 + lift;
        s.Capsule(rootX, y + 1, kneeX, kneeY, 1.4, 1.0, m);
        s.Capsule(kneeX, kneeY, footX, footY, 1.0, 0.5, m);
    }
}
