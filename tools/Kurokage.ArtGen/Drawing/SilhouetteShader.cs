/*
 * Shades a finished Shape one pixel at a time, reading only the mask and never changing it, so all
 * painting must be done before Render is called. Empty pixels next to the figure become outline,
 * solid pixels beside a nearer solid part become an inner line, and the rest take a colour from
 * their material and exposed edges. Rows run downwards here, so y - 1 is the pixel above.
 */
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Drawing;

/// <summary>
/// Turns a material mask into palette pixels: a 1-pixel outline around the whole silhouette and between
/// overlapping parts, a rim light on edges that face the top-left light, a darker edge bottom-right on accents.
/// </summary>
internal static class SilhouetteShader
{
    public static Bitmap Render(Shape s, Rgba[] accent)
    {
        var w = s.Width;
        var h = s.Height;
        var img = new Bitmap(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var m = s.MaterialAt(x, y);
                if (m == Material.None)
                {
                    // The outer line lies on empty pixels, so it adds one pixel around the figure
                    // and needs a free margin in the canvas to show in full.
                    if (TouchesSolid(s, x, y))
                    {
                        img[x, y] = Palette.Outline;
                    }
                    continue;
                }
                // The inner line replaces pixels of the farther part, leaving the nearer one
                // whole. Accents, blades and bone never receive it.
                if (IsSolid(m) && UnderNearerPart(s, x, y))
                {
                    img[x, y] = Palette.Outline;
                    continue;
                }
                // A pixel exposed on both sides, as in a one-pixel-wide line, counts as lit
                // because the switch tests litEdge first.
                var litEdge = Empty(s, x - 1, y) || Empty(s, x, y - 1);
                var shadowEdge = Empty(s, x + 1, y) || Empty(s, x, y + 1);
                img[x, y] = m switch
                {
                    Material.Body => litEdge ? Palette.BodyRim : Palette.Body,
                    Material.BodyBack => litEdge ? Palette.BodyBackRim : Palette.BodyBack,
                    Material.Metal => litEdge ? Palette.MetalRim : shadowEdge ? Palette.MetalDark : Palette.Metal,
                    Material.Accent => litEdge ? accent[2] : shadowEdge ? accent[0] : accent[1],
                    Material.AccentDark => litEdge ? accent[1] : accent[0],
                    Material.Glow => accent[2],
                    Material.Blade => litEdge ? Palette.BladeRim : shadowEdge ? Palette.BladeDark : Palette.Blade,
                    Material.Bone => litEdge ? Palette.BoneRim : shadowEdge ? Palette.BoneDark : Palette.Bone,
                    Material.White => Palette.White,
                    _ => Palette.Body,
                };
            }
        }
        return img;
    }

    private static bool IsSolid(Material m) => m is Material.Body or Material.BodyBack or Material.Metal;

    /// <summary>
    /// Outside the canvas counts as empty, so a figure cut by the border gets edge tones there.
    /// </summary>
    private static bool Empty(Shape s, int x, int y) =>
        x < 0 || y < 0 || x >= s.Width || y >= s.Height || s.MaterialAt(x, y) == Material.None;

    /// <summary>
    /// Accepts any material, not just those IsSolid names, and ignores diagonal neighbours, which
    /// keeps the outline thin at corners.
    /// </summary>
    private static bool TouchesSolid(Shape s, int x, int y) =>
        !Empty(s, x - 1, y) || !Empty(s, x + 1, y) || !Empty(s, x, y - 1) || !Empty(s, x, y + 1);

    /// <summary>True when a 4-neighbour belongs to a part painted later (nearer the viewer) of solid material.</summary>
    private static bool UnderNearerPart(Shape s, int x, int y)
    {
        var p = s.PartAt(x, y);
        return Nearer(s, x - 1, y, p) || Nearer(s, x + 1, y, p) || Nearer(s, x, y - 1, p) || Nearer(s, x, y + 1, p);
    }

    /// <summary>
    /// The comparison is strict, so shapes painted under one part id merge without a line; with ids
    /// 1 and 2 side by side, only the pixel of part 1 is inked.
    /// </summary>
    private static bool Nearer(Shape s, int x, int y, byte part) =>
        !Empty(s, x, y) && s.PartAt(x, y) > part && IsSolid(s.MaterialAt(x, y));
}
