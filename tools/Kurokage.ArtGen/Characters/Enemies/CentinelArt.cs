/*
 * Draws one frame of the floating eye: a ring of eight spines, then the shell, the eye and its
 * lids, sharing one bob.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A floating sentinel eye in an armoured shell with spines. Drawn about its centre.</summary>
internal static class CentinelArt
{
    public static void Draw(Shape s, string act, double t)
    {
        var bob = DMath.Sin(t * 360) * 1.2;
        var open = act == "Attack" ? 1 + DMath.Sin(t * 180) * 0.6 : 1;
        for (var k = 0; k < 8; k++)
        {
            // Moving turns the ring 90 degrees per clip, exactly two spine gaps of 45, so the loop
            // has no jump.
            var a = k * 45 + (act == "Move" ? t * 90 : 0);
            s.Capsule(DMath.Cos(a) * 7, bob + DMath.Sin(a) * 7, DMath.Cos(a) * 11.5, bob + DMath.Sin(a) * 11.5, 1.4, 0.3, Material.Body);
        }
        s.NextPart();
        s.Circle(0, bob, 8.5, Material.Metal);
        s.Ellipse(1.5, bob, 5.2, 4.2 * open, 0, Material.White);
        s.Circle(2.2, bob, 3.2, Material.Accent);
        s.Circle(2.8, bob, 1.5 * open, Material.Glow);
        // The lids sit on the eye's upper and lower edges and part with it, from 4.2 to 6.72 at
        // the height of an attack.
        s.Ellipse(1.5, bob + 4.2 * open, 5.8, 1.2, 0, Material.Metal);
        s.Ellipse(1.5, bob - 4.2 * open, 5.8, 1.2, 0, Material.Metal);
    }
}
