/*
 * Draws one frame of a gun turret, with rise running from 0 (only the base shows) to 1 (fully
 * out). The head and neck come first, so the base drawn after them hides their lower end.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A ground turret that rises out of its armoured base and fires a twin barrel.</summary>
internal static class TurretArt
{
    public static void Draw(Shape s, string act, double t)
    {
        // Rising finishes at t = 0.8, and the clamp holds it there; headY then goes from 6 to 15.
        var rise = act == "Rise" ? DMath.Ease(t * 1.25 > 1 ? 1 : t * 1.25) : act == "Hidden" ? 0 : 1;
        var recoil = act == "Attack" && t is > 0.2 and < 0.6 ? -2.5 : 0;
        var aim = act == "Idle" ? DMath.Sin(t * 360) * 6 : 0;
        var headY = 6 + 9 * rise;
        s.SetTransform(0, 0);
        if (rise > 0.05)
        {
            s.SetRotationAbout(0, headY, aim);
            s.Capsule(2 + recoil, headY + 1.5, 12 + recoil, headY + 1.5, 1.2, Material.Metal);
            s.Capsule(2 + recoil, headY - 1.5, 12 + recoil, headY - 1.5, 1.2, Material.Metal);
            s.Dot(12.5 + recoil, headY + 1.5, Material.Glow);
            s.Ellipse(0, headY, 6.5, 5, 0, Material.Metal);
            s.Capsule(-1, headY + 1.5, 3, headY + 1.5, 0.8, Material.Glow);
            // Only barrels and head follow the aim, so the rotation must end before the upright
            // neck and base.
            s.ResetTransform();
            s.Capsule(0, 5, 0, headY - 3, 2.4, Material.Body);
        }
        s.NextPart();
        s.Polygon([-12, 1, 12, 1, 9, 8, -9, 8], Material.Metal);
        s.Capsule(-8, 5, 8, 5, 0.6, Material.Accent);
    }
}
