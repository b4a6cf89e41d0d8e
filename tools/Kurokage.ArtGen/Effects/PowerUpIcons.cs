/*
 * Supplies the picture and the colour ramp that belong to each power-up name. Callers walk Names,
 * then ask Icon for an emblem at the size they need and Ramp for the colours of the glow around
 * it. Both are lookups by name with a default arm, so they must be kept in step with Names by
 * hand. Emblems are laid out in a square 20 units wide around its centre and scaled to the
 * requested size.
 */
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Effects;

/// <summary>The emblem of each power-up, shared by its pickup and its HUD icon. Names are the power-up ids.</summary>
internal static class PowerUpIcons
{
    /// <summary>
    /// The last two names each rely on a default arm: ThunderBotPowerUp in Icon and
    /// PurpleFiresPowerUp in Ramp. A new name without arms of its own raises no error and takes on
    /// those looks instead.
    /// </summary>
    public static readonly string[] Names =
        ["FirePowerUp", "TripleSwordPowerUp", "GreenStormPowerUp", "VeskarsPowerUp", "ThunderBotPowerUp", "PurpleFiresPowerUp"];

    public static Rgba[] Ramp(string name) => name switch
    {
        "FirePowerUp" => Palette.GlowFire,
        "TripleSwordPowerUp" => Palette.GlowSteel,
        "GreenStormPowerUp" => Palette.GlowGreen,
        "VeskarsPowerUp" => Palette.GlowPurple,
        "ThunderBotPowerUp" => Palette.GlowCyan,
        _ => Palette.GlowMagenta,
    };

    /// <summary>The emblem at <paramref name="size"/> pixels square, centred.</summary>
    public static Bitmap Icon(string name, int size)
    {
        var c = size / 2.0;
        // One layout unit in pixels: 0.8 for a size of 16. Glow shapes multiply by k themselves,
        // while solid shapes stay in layout units and get it through SetBase. Doing both would
        // scale a shape twice.
        var k = size / 20.0;
        return name switch
        {
            "FirePowerUp" => Draw.Glow(size, size, c, c, Palette.GlowFire, g => Flame(g, 0, k)),
            "PurpleFiresPowerUp" => Draw.Glow(size, size, c, c, Palette.GlowPurple, g =>
            {
                Flame(g, -3.5 * k, k * 0.8);
                Flame(g, 3.5 * k, k * 0.8);
            }),
            "GreenStormPowerUp" => Draw.Glow(size, size, c, c, Palette.GlowGreen, g =>
            {
                for (var i = 0; i < 4; i++)
                {
                    // Each ring is higher, wider and turned 90 degrees further than the one below,
                    // and its 250 degree sweep leaves it open, so the four read as a whirl.
                    g.Arc(0, (-7 + i * 3.6) * k, (2 + i * 1.6) * k, i * 90, i * 90 + 250, 1.1 * k, 1.1);
                }
            }),
            "TripleSwordPowerUp" => Draw.Solid(size, size, c, c, Palette.Red, s =>
            {
                // Three blades fanned upwards from hilts crossed at the bottom.
                s.SetBase(0, 0, 0, k);
                for (var i = -1; i <= 1; i++)
                {
                    var a = 90 - i * 30;
                    var dx = DMath.Cos(a);
                    var dy = DMath.Sin(a);
                    // The guard point lies 3 units back from (0, -5) along the blade, so all three
                    // swords cross at that point. For i = 1 the angle is 60 degrees, the guard is
                    // at about (-1.5, -7.6) and the tip at (5, 3.7).
                    var gx = dx * -3;
                    var gy = -5 + dy * -3;
                    s.Capsule(gx - dx * 3, gy - dy * 3, gx, gy, 0.9, Material.Body);
                    s.Capsule(gx - dy * 1.8, gy + dx * 1.8, gx + dy * 1.8, gy - dx * 1.8, 0.6, Material.Accent);
                    s.Capsule(gx + dx * 0.8, gy + dy * 0.8, gx + dx * 13, gy + dy * 13, 0.95, 0.4, Material.Blade);
                }
            }),
            "VeskarsPowerUp" => Draw.Solid(size, size, c, c, Palette.Purple, s =>
            {
                s.SetBase(0, 0, 0, k);
                s.Stroke([-2, -1, -6, -3, -8, -1, -9, -4], 1.3, 0.6, Material.Accent);
                // Covers the inner end of the stroke above, which starts inside this circle, so
                // the stroke seems to come from behind it.
                s.Circle(0, 1, 6, Material.Body);
                s.Capsule(-5, -5, 5, -5, 2.5, Material.Body);
                s.Capsule(-1, 1.5, 4.5, 1.5, 0.7, Material.White);
                s.Capsule(-4, -3.5, 4, -3.5, 1.1, Material.Accent);
            }),
            _ => Draw.Over(
                Draw.Glow(size, size, c, c, Palette.GlowCyan, g =>
                {
                    // The three lines share their end points, so they join into one zigzag that
                    // tapers on its last leg.
                    g.Line(3 * k, 9 * k, -1 * k, 1 * k, 1.3 * k, 1.3 * k, 1.2);
                    g.Line(-1 * k, 1 * k, 3 * k, 0, 1.3 * k, 1.3 * k, 1.2);
                    g.Line(3 * k, 0, -2 * k, -9 * k, 1.3 * k, 0.4, 1.2);
                }),
                Draw.Solid(size, size, c, c, Palette.Cyan, s =>
                {
                    s.SetBase(0, 0, 0, k);
                    s.Ellipse(-3, -1, 4.5, 3.5, 0, Material.Metal);
                    s.Capsule(-5, -1, -1.5, -1, 0.8, Material.Glow);
                    s.Capsule(-3, 2.5, -3, 5, 0.5, Material.Metal);
                })),
        };
    }

    /// <summary>
    /// Stacks four shrinking discs from a wide root to a narrow tip, nudged left and right in the
    /// middle. x is in pixels already, while k scales the flame itself, so callers can pass a
    /// reduced k for a smaller one. The stack spans -9 * k to 8.2 * k, within the 10 units on
    /// either side of the centre.
    /// </summary>
    private static void Flame(GlowField g, double x, double k)
    {
        g.Disc(x, -4 * k, 5 * k, 1.4, 2 * k);
        g.Disc(x + 0.5 * k, 0, 3.8 * k, 1.1, 0);
        g.Disc(x - 0.5 * k, 4 * k, 2.4 * k, 0.9, 0);
        g.Disc(x, 7 * k, 1.2 * k, 0.7, 0);
    }
}
