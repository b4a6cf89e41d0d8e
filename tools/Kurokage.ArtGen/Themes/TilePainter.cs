/*
 * Paints the terrain tiles of one theme into 32×32 bitmaps, deciding colours per pixel from the
 * theme's fill pattern and accent colours. Ground asks Pixel for edges and corners, and Pixel
 * falls back to Masonry for the interior; Wall and BackWall read Masonry directly, while Platform
 * and Hazard have patterns of their own. Cap is a second pass over a finished image, because it
 * looks at which pixels are already transparent or outline. Randomness comes from hashes of pixel
 * coordinates, so painting a tile twice gives the same picture and the methods can be called in
 * any order.
 */
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Themes;

/// <summary>
/// Paints a theme's 32×32 terrain tiles pixel by pixel: near-black masonry, an ink outline on exposed sides,
/// a rim of light on top and left edges, and the theme's accent capping the walkable top. Patterns repeat every
/// 32 pixels, so neighbouring tiles join without seams.
/// </summary>
internal sealed class TilePainter(ThemeStyle style)
{
    public const int T = 32;
    /// <summary>
    /// Row of the ground's top outline. The four rows above it stay transparent to leave room for
    /// tufts, and the accent starts on the row below, so Pixel, Wall and Cap all depend on this
    /// value.
    /// </summary>
    private const int Surface = 4;

    /// <summary>
    /// Also serves as a marker: BackWall finds the joints by comparing with this colour, so it must
    /// differ from the other colours Masonry returns.
    /// </summary>
    private static readonly Rgba Mortar = Rgba.Hex(0x0e0c15);
    private static readonly Rgba Fleck = Rgba.Hex(0x2b2739);
    private static readonly Rgba Shade = Rgba.Hex(0x15121e);

    private bool Tufts => style.Fill is FillPattern.Stones or FillPattern.Planks or FillPattern.Bricks or FillPattern.Hex;

    /// <summary>
    /// The flags name the exposed sides, which get outline and shading; a side left false runs on
    /// into the neighbouring tile. The variant flag shifts the pattern to break up large filled
    /// areas.
    /// </summary>
    public Bitmap Ground(bool top, bool bottom, bool left, bool right, bool variant = false)
    {
        var img = new Bitmap(T, T);
        for (var y = 0; y < T; y++)
        {
            for (var x = 0; x < T; x++)
            {
                img[x, y] = Pixel(x, y, top, bottom, left, right, variant);
            }
        }
        if (top)
        {
            // Must follow the pixel loop, since Cap skips transparent and outline pixels and so
            // keeps to the cut corners.
            Cap(img, left, right);
        }
        return img;
    }

    /// <summary>Solid ground whose only exposed bit is one corner pixel block (where a top meets a wall above it).</summary>
    public Bitmap InnerCorner(bool leftSide)
    {
        var img = Ground(false, false, false, false);
        for (var k = 0; k < 3; k++)
        {
            // For the left side this leaves outline on (0..2, 0) and (0, 0..2), with accent at (1,
            // 1) and (2, 1). The accent set at (0, 1) in the first pass is overwritten by outline
            // in the second, so the order of these writes matters.
            var x = leftSide ? k : T - 1 - k;
            img[x, 0] = Palette.Outline;
            img[leftSide ? 0 : T - 1, k] = Palette.Outline;
            img[x, 1] = style.Cap[1];
        }
        return img;
    }

    public Bitmap Wall(bool top)
    {
        var img = new Bitmap(T, T);
        for (var y = 0; y < T; y++)
        {
            for (var x = 0; x < T; x++)
            {
                // The swapped coordinates turn the pattern on its side, so that courses run
                // vertically and a wall differs from ground of the same theme.
                var p = Masonry(y, x);
                img[x, y] = p;
                // Darkens a broken seam down the middle; y / 3 makes the breaks come in runs of
                // three pixels.
                if (x is 15 or 16 && Rng.Hash(x, y / 3, 91) < 0.7)
                {
                    img[x, y] = Shade;
                }
            }
        }
        // Claw marks of climbers, in the accent, so climbable walls read at a glance.
        for (var y = 6; y < T - 6; y += 9)
        {
            img[6, y] = style.Cap[0];
            img[7, y + 1] = style.Cap[0];
            img[24, y + 4] = style.Cap[0];
            img[25, y + 5] = style.Cap[0];
        }
        if (top)
        {
            // Clears rows 0 to 3 and outlines row 4, the same top edge Pixel gives to ground, so
            // that Cap finds the layout it expects.
            for (var y = 0; y < Surface + 1; y++)
            {
                for (var x = 0; x < T; x++)
                {
                    img[x, y] = y < Surface ? Rgba.Transparent : Palette.Outline;
                }
            }
            Cap(img, false, false);
        }
        return img;
    }

    public Bitmap Platform(bool leftEnd, bool rightEnd)
    {
        var img = new Bitmap(T, T);
        for (var y = 2; y <= 12; y++)
        {
            for (var x = 0; x < T; x++)
            {
                // The slab fills rows 2 to 12 and the rest stays transparent. The tests are
                // ranked: outline beats rim, rim beats seam, and the accent stripe on row 7 shows
                // only where none of them applies.
                var outline = y == 2 || y == 12 || (leftEnd && x == 0) || (rightEnd && x == T - 1);
                var rim = y == 3 || (leftEnd && x == 1);
                var seam = x % 16 == 15 && y > 3 && y < 11;
                img[x, y] = outline ? Palette.Outline : rim ? Palette.MetalRim : seam ? Palette.MetalDark
                    : y == 7 ? style.Cap[0] : y > 9 ? Palette.MetalDark : Palette.Metal;
            }
        }
        if (leftEnd || rightEnd)
        {
            // A bracket under the end, braced back to the wall behind it.
            for (var k = 0; k < 14; k++)
            {
                // The bracket runs diagonally from row 13 to row 26, inwards from the end. If both
                // ends were set, the left one would decide its direction.
                var x = leftEnd ? 3 + k : T - 4 - k;
                var y = 13 + k;
                if (y < T)
                {
                    img[x, y] = Palette.Outline;
                    img[leftEnd ? x + 1 : x - 1, y] = Palette.Metal;
                    img[leftEnd ? x + 2 : x - 2, y] = Palette.Outline;
                }
            }
        }
        else
        {
            img[8, 5] = Palette.MetalRim;
            img[24, 5] = Palette.MetalRim;
        }
        return img;
    }

    public Bitmap BackWall(Rgba haze)
    {
        var body = Rgba.Mix(Palette.Body, haze, 2, 9);
        var line = Rgba.Mix(Palette.Body, haze, 1, 12);
        var img = new Bitmap(T, T);
        for (var y = 0; y < T; y++)
        {
            for (var x = 0; x < T; x++)
            {
                // Reduces the masonry to two close tones, dropping flecks and specks, so that the
                // back wall stays quieter than solid ground.
                img[x, y] = Masonry(x, y) == Mortar ? line : body;
            }
        }
        return img;
    }

    public Bitmap Hazard(bool top)
    {
        var h = style.Hazard;
        var img = new Bitmap(T, T);
        for (var y = 0; y < T; y++)
        {
            for (var x = 0; x < T; x++)
            {
                // The angle is in degrees: 22.5 per pixel completes a wave in 16 pixels, two per
                // tile, so the surface meets itself at the tile's edge. It stays within rows 6 to
                // 10. Without a top, -1 puts the surface above the tile and fills it whole.
                var surface = top ? 8 + (int)Math.Round(DMath.Sin(x * 22.5) * 1.5) : -1;
                if (y < surface)
                {
                    continue;
                }
                var depth = y - surface;
                // The fill tile has blotches of 4×2 pixels. The top tile goes from a bright crest
                // to two rows of middle tone, then a scattered middle tone down to depth 5, then
                // the base colour.
                img[x, y] = !top ? (Rng.Hash(x / 4, y / 2, 7) < 0.12 ? h[1] : h[0])
                    : depth == 0 ? h[2]
                    : depth < 3 || (depth < 6 && Rng.Hash(x, y, 3) < 0.3) ? h[1] : h[0];
                // The crest keeps its full alpha; the liquid below is slightly see-through.
                if (!top || depth > 0)
                {
                    img[x, y] = img[x, y].WithAlpha(235);
                }
            }
        }
        return img;
    }

    private Rgba Pixel(int x, int y, bool top, bool bottom, bool left, bool right, bool variant)
    {
        // The tests run from the outside in and the first match wins, so cut corners come before
        // the straight outlines that would otherwise square them off.
        if (top && y < Surface)
        {
            return Rgba.Transparent;
        }
        // Bevels the corner: outline falls where x + y is 6, at (2, 4), (1, 5) and (0, 6), and the
        // pixels outside that diagonal are cleared.
        if (top && left && x + y < Surface + 3)
        {
            return x + y == Surface + 2 ? Palette.Outline : Rgba.Transparent;
        }
        if (top && right && (T - 1 - x) + y < Surface + 3)
        {
            return (T - 1 - x) + y == Surface + 2 ? Palette.Outline : Rgba.Transparent;
        }
        if ((top && y == Surface) || (bottom && y == T - 1) || (left && x == 0) || (right && x == T - 1))
        {
            return Palette.Outline;
        }
        if (left && x == 1)
        {
            return Palette.BodyRim;
        }
        if (right && x == T - 2 || bottom && y == T - 2)
        {
            return Shade;
        }
        // Masonry wraps its coordinates, so the shifted variant can read past 31. Its extra shade
        // comes in 3×3 patches and replaces plain body colour only, leaving joints and flecks
        // intact.
        var p = variant ? Masonry(x + 13, y + 7) : Masonry(x, y);
        if (variant && p == Palette.Body && Rng.Hash(x / 3, y / 3, 55) < 0.08)
        {
            return Shade;
        }
        return p;
    }

    /// <summary>The theme's top: a few rows of accent with ragged drips and, where it grows, tufts above the edge.</summary>
    private void Cap(Bitmap img, bool left, bool right)
    {
        var cap = style.Cap;
        for (var x = 0; x < T; x++)
        {
            // The hash gives each column a depth of 2 to 4 rows, or 4 to 6 on ice. A depth of 3
            // paints rows 5, 6 and 7 with cap[2], cap[1] and cap[0], light to edge.
            var depth = 2 + (int)(Rng.Hash(x, 0, style.Number) * 3) + (style.Fill == FillPattern.Ice ? 2 : 0);
            for (var d = 0; d < depth; d++)
            {
                var y = Surface + 1 + d;
                if (img[x, y].A == 0 || img[x, y] == Palette.Outline)
                {
                    continue;
                }
                img[x, y] = d == 0 ? cap[2] : d < depth - 1 ? cap[1] : cap[0];
            }
            // Keeps tufts and ice ridges off the three columns beside an exposed side, where the
            // bevel has removed the ground below them.
            var edgeX = (left && x < 3) || (right && x > T - 4);
            if (Tufts && !edgeX && Rng.Hash(x, 1, style.Number + 10) < 0.35)
            {
                var tall = Rng.Hash(x, 2, style.Number) < 0.4 ? 3 : 2;
                for (var k = 1; k <= tall; k++)
                {
                    // Grows upwards from the outline row and replaces it: a tuft of three covers
                    // rows 4, 3 and 2, with the tip in cap[2].
                    img[x, Surface + 1 - k] = k == tall ? cap[2] : cap[1];
                }
            }
            else if (style.Fill == FillPattern.Ice && !edgeX && Rng.Hash(x / 5, 3, 4) < 0.5)
            {
                // Raises the edge by one pixel in groups of five columns, moving the outline up
                // with it.
                img[x, Surface] = cap[2];
                img[x, Surface - 1] = Palette.Outline;
            }
        }
    }

    /// <summary>The masonry pattern: mortar lines in ink, a fleck of light on each block's top-left.</summary>
    private Rgba Masonry(int x, int y)
    {
        // Wraps into 0 to 31, for negative values too: 44 becomes 12 and -1 becomes 31.
        x = ((x % T) + T) % T;
        y = ((y % T) + T) % T;
        bool line;
        bool lit;
        switch (style.Fill)
        {
            case FillPattern.Bricks:
                {
                    var row = y / 8;
                    // Odd rows shift by half a brick: joints fall at x = 15 and 31 in row 0, and
                    // at 7 and 23 in row 1.
                    var ox = (x + (row % 2) * 8) % 16;
                    line = y % 8 == 7 || ox == 15;
                    lit = y % 8 == 0 && ox < 10 || ox == 0 && y % 8 < 5;
                    break;
                }
            case FillPattern.Blocks:
                {
                    var row = y / 16;
                    var ox = (x + (row % 2) * 10) % 32;
                    line = y % 16 == 15 || ox % 16 == 15;
                    lit = y % 16 == 0 && ox % 16 < 12 || ox % 16 == 0 && y % 16 < 10;
                    break;
                }
            case FillPattern.Planks:
                {
                    var row = y / 8;
                    // Each plank row shifts by 11, so the joint falls at x = 31, 20, 9 and 30 in
                    // rows 0 to 3.
                    var ox = (x + row * 11) % 32;
                    line = y % 8 == 7 || ox == 31;
                    lit = y % 8 == 0 && ox < 20 || ox % 32 == 4 && y % 8 == 3;
                    break;
                }
            case FillPattern.Metal:
                line = x % 16 == 15 || y % 16 == 15;
                lit = (x % 16 is 2 or 12) && (y % 16 is 2 or 12) || y % 16 == 0 && x % 16 < 14;
                break;
            case FillPattern.Ice:
                // Adding 64 keeps the left operand of the remainder positive, as x - y can go down
                // to -31.
                line = (x + y) % 16 == 0 && (x / 8 + y / 8) % 3 != 0 || (x - y + 64) % 21 == 0 && x % 8 > 2;
                lit = (x + y) % 16 == 1 && (x / 8 + y / 8) % 3 != 0;
                break;
            case FillPattern.Hex:
                line = y % 16 == 4 && x % 16 != 9 || x % 16 == 10 && y % 16 > 4 || y % 16 == 12 && x % 16 < 10 && x % 16 > 2;
                lit = x % 16 == 10 && y % 16 == 4;
                // This point also satisfies the line test, so the accent must return here or the
                // mortar check below would hide it.
                if (lit)
                {
                    return style.Cap[0];
                }
                break;
            default:
                {
                    // Courses of uneven height, rows 0 to 10, 11 to 20 and 21 to 31, each with its
                    // own joint positions.
                    int[] rows = [0, 11, 21, 32];
                    var r = y < 11 ? 0 : y < 21 ? 1 : 2;
                    int[][] joints = [[5, 19], [12, 27], [2, 16, 25]];
                    line = y == rows[r + 1] - 1;
                    lit = y == rows[r];
                    foreach (var jx in joints[r])
                    {
                        line |= x == jx;
                        lit |= x == jx + 1 && y < rows[r + 1] - 3;
                    }
                    break;
                }
        }
        // Joints win over flecks where both tests match.
        if (line)
        {
            return Mortar;
        }
        if (lit)
        {
            return Fleck;
        }
        return Rng.Hash(x, y, 17) < 0.04 ? Shade : Palette.Body;
    }
}
