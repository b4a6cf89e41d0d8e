/*
 * Draws one frame of the bat around its centre, facing right. Draw derives a wing beat and a dive
 * tilt from the action and phase, then places the far wing, the body and the near wing in that
 * order. Wing serves both sides.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Characters.Enemies;

/// <summary>A bat: scalloped wings that beat, pointed ears, red eyes. Drawn about its centre.</summary>
internal static class BatArt
{
    public static void Draw(Shape s, string act, double t)
    {
        // Idling beats the wings at 70 percent of the flying stroke.
        var beat = act == "Idle" ? DMath.Sin(t * 360) * 0.7 : DMath.Sin(t * 360);
        var dive = act == "Attack" ? DMath.Sin(t * 180) : 0;
        // Tilts the whole bat by up to 25 degrees mid-attack, so it must come before the shapes;
        // passing BaseScale back keeps its size.
        s.SetBase(0, 0, -25 * dive, s.BaseScale);
        Wing(s, beat, Material.BodyBack, -1);
        s.NextPart();
        s.Ellipse(0, 0, 3.4, 4.2, 0, Material.Body);
        s.Circle(1.2, 3.6, 2.6, Material.Body);
        s.Polygon([-0.4, 5, 0.6, 8.5, 1.4, 5.2], Material.Body);
        s.Polygon([1.8, 5, 3.4, 8.2, 3.2, 4.6], Material.Body);
        s.Dot(2.4, 3.8, Material.Glow);
        s.Dot(3.4, 3.8, Material.Glow);
        if (act == "Attack")
        {
            s.Dot(3, 2, Material.White);
        }
        s.Capsule(-0.5, -4, -1, -6, 0.6, Material.Body);
        s.Capsule(1, -4, 1.5, -6, 0.6, Material.Body);
        s.NextPart();
        Wing(s, beat, Material.Body, 1);
    }

    private static void Wing(Shape s, double beat, Material m, int side)
    {
        var lift = beat * 7;
        // The far wing is shorter, 9 against 11. At full beat its tip moves between 9 and -5,
        // while the inner joint follows only 0.6 of that, which bends the wing.
        var reach = side > 0 ? 11.0 : 9.0;
        var dir = side > 0 ? 1 : -1;
        var tipX = dir * reach;
        var tipY = 2 + lift;
        s.Polygon([0, 2, dir * 4, 3.5 + lift * 0.6, tipX, tipY, dir * (reach - 1.5), tipY - 4 - beat, dir * 7, tipY - 3.5 - beat * 0.5,
            dir * 5, tipY - 5 - beat * 0.2, dir * 3, -1.5], m);
    }
}
