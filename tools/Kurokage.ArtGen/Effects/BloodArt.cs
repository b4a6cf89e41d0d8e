/*
 * Generates blood sprites by painting accent materials, shading them with the Blood ramp and then
 * clearing the outline the shader added. Each splat is random in shape but seeded from its own
 * sprite name, so repeated runs give the same picture.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Effects;

/// <summary>Blood: splat variants "Blood/Splat/0"… for the splat template's sprite list, and the particle drop.</summary>
internal static class BloodArt
{
    public const int SplatCount = 6;

    public static void AddTo(AtlasContent a)
    {
        for (var v = 0; v < SplatCount; v++)
        {
            var rng = Rng.For($"Blood/Splat/{v}");
            a.AddSprite($"Blood/Splat/{v}", Splat(rng, 24), 0.5, 0.5);
        }
        a.AddSprite("Blood/Drop", StripOutline(Draw.Solid(6, 6, 3, 3, Palette.Blood, s => s.Circle(0, 0, 1.6, Material.Accent))), 0.5, 0.5);
    }

    private static Bitmap Splat(Rng rng, int size)
    {
        var s = new Shape(size, size, size / 2.0, size / 2.0);
        // Every draw advances the shared stream, so adding or reordering rng calls changes all the
        // shapes that follow.
        s.Ellipse(0, 0, rng.Real(3.5, 5), rng.Real(3, 4.5), rng.Real(0, 180), Material.Accent);
        // The upper bound is exclusive, giving 5 to 8 drops.
        var drops = rng.Int(5, 9);
        for (var k = 0; k < drops; k++)
        {
            var ang = rng.Real(0, 360);
            var d = rng.Real(4, 8.5);
            var r = rng.Real(0.6, 1.8);
            s.Capsule(DMath.Cos(ang) * 2, DMath.Sin(ang) * 2, DMath.Cos(ang) * d, DMath.Sin(ang) * d, r * 1.2, r * 0.5, Material.Accent);
            // The farthest droplet reaches 8.5 + 1.2 + 1.8 * 0.7 = 10.96 pixels, inside the
            // 12-pixel half width of the canvas.
            s.Circle(DMath.Cos(ang) * (d + 1.2), DMath.Sin(ang) * (d + 1.2), r * 0.7, Material.AccentDark);
        }
        return StripOutline(SilhouetteShader.Render(s, Palette.Blood));
    }

    /// <summary>Blood has no ink line: it lies flat on whatever it hit.</summary>
    private static Bitmap StripOutline(Bitmap b)
    {
        for (var i = 0; i < b.Pixels.Length; i++)
        {
            // Edits the given bitmap in place and returns it, matching ink purely by colour.
            if (b.Pixels[i] == Palette.Outline)
            {
                b.Pixels[i] = Rgba.Transparent;
            }
        }
        return b;
    }
}
