using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Bosses;

/// <summary>A boss's weak point: an armoured socket round a pulsing core in the boss's accent colour.</summary>
internal static class WeakPointArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var pulse = (1 + DMath.Sin(t * 360)) / 2;
        s.Circle(0, 0, 9, Material.Metal);
        for (var k = 0; k < 6; k++)
        {
            var a = k * 60 + 30;
            s.Polygon([DMath.Cos(a - 12) * 8, DMath.Sin(a - 12) * 8, DMath.Cos(a) * 11, DMath.Sin(a) * 11, DMath.Cos(a + 12) * 8, DMath.Sin(a + 12) * 8], Material.Metal);
        }
        s.Circle(0, 0, 6, Material.AccentDark);
        s.Circle(0, 0, 3.5 + pulse * 1.6, Material.Accent);
        s.Circle(-0.6, 0.6, 1.4 + pulse, act == "Hurt" ? Material.White : Material.Glow);
    }
}
