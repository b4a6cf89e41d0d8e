/*
 * Turns a few numbers into silhouettes by adding rectangles, polygons, circles and capsules to the
 * Shape passed in. The class keeps no changing state: helpers that vary take an Rng and advance
 * it, while ridges depend on a seed alone. Standing pieces are generally placed by middle and
 * foot, but Building starts at its left edge, and Hanging and Chain start from the top of the
 * strip. DeadTree grows through the recursive Branch, and Castle is assembled from Battlement and
 * Building. Later calls paint over earlier ones, which is how lights land on walls and how
 * Material.None opens holes.
 */
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Themes;

/// <summary>
/// Shapes for background strips (640×360, y up from the bottom, wrapping left to right): ridges, buildings,
/// trees and the landmarks of each mission. Lights are painted in <see cref="Material.Accent"/>, discs in the
/// sky (sun, moon, planet) in <see cref="Material.White"/>.
/// </summary>
internal static class Scenery
{
    /// <summary>
    /// Also the period of the ridge noise, and the limit of the loops that repeat a piece across
    /// the strip.
    /// </summary>
    public const int W = 640;
    public const int H = 360;

    /// <summary>A mountain or hill line: value noise of a few octaves, periodic over the strip.</summary>
    public static void Ridge(Shape s, double baseY, double amplitude, int cells, int seed, double sharp = 0)
    {
        for (var x = 0; x < W; x++)
        {
            s.Column(x, -1, RidgeAt(x, baseY, amplitude, cells, seed, sharp), Material.Body);
        }
    }

    /// <summary>The height of <see cref="Ridge"/> at column <paramref name="x"/>, for standing things on it.</summary>
    public static double RidgeAt(double x, double baseY, double amplitude, int cells, int seed, double sharp = 0)
    {
        // Since x is a double this is a real division, giving 0 at the left edge and 1 at 640.
        // Noise is asked for at u * c with period c, so both edges meet at the same height.
        var u = x / W;
        var h = 0.0;
        var a = 1.0;
        var c = cells;
        var total = 0.0;
        // Each octave doubles the cells and weighs 0.45 of the one before. With 4 cells the bumps
        // are 160, 80 and 40 units wide, weighted 1, 0.45 and 0.2025.
        for (var o = 0; o < 3; o++)
        {
            var n = Rng.Noise(u * c, c, seed + o * 31);
            if (sharp > 0)
            {
                // Folds the noise around its midpoint to form crests: 0.5 becomes 1, while 0 and 1
                // become 1 - sharp, so 0.4 for a sharp of 0.6.
                n = 1 - Math.Abs(n * 2 - 1) * sharp;
            }
            h += n * a;
            total += a;
            a *= 0.45;
            c *= 2;
        }
        // Dividing by the summed weights (1.6525) makes h a weighted average, so extra octaves add
        // detail without raising the ridge.
        return baseY + amplitude * h / total;
    }

    /// <summary>
    /// Reaches one unit past the left, right and bottom edges, so just the top edge shows.
    /// </summary>
    public static void Ground(Shape s, double top) => s.Rect(-1, -1, W + 1, top, Material.Body);

    public static void Disc(Shape s, double x, double y, double r) => s.Circle(x, y, r, Material.White);

    /// <summary>
    /// Each tier adds 0.6 of size, walls 0.42 and roof 0.18, while its width shrinks to 0.8 of the
    /// one below. With size 30 and 4 tiers the roofs end 72 above y and the mast adds 15.
    /// </summary>
    public static void Pagoda(Shape s, double x, double y, double size, int tiers)
    {
        var w = size;
        var yy = y;
        s.Rect(x - w * 0.35, y, x + w * 0.35, y + size * 0.3, Material.Body);
        for (var t = 0; t < tiers; t++)
        {
            var h = size * 0.42;
            s.Rect(x - w * 0.3, yy, x + w * 0.3, yy + h, Material.Body);
            s.Polygon([x - w * 0.75, yy + h, x + w * 0.75, yy + h, x + w * 0.45, yy + h + size * 0.18, x - w * 0.45, yy + h + size * 0.18], Material.Body);
            // Small triangles outside the roof's slope lift the eaves at both ends.
            s.Polygon([x - w * 0.8, yy + h + size * 0.02, x - w * 0.6, yy + h, x - w * 0.7, yy + h + size * 0.12], Material.Body);
            s.Polygon([x + w * 0.8, yy + h + size * 0.02, x + w * 0.6, yy + h, x + w * 0.7, yy + h + size * 0.12], Material.Body);
            s.Rect(x - w * 0.08, yy + h * 0.3, x + w * 0.08, yy + h * 0.7, Material.Accent);
            yy += h + size * 0.18;
            w *= 0.8;
        }
        // The added 0.5 keeps the mast from getting too thin at small sizes.
        s.Capsule(x, yy, x, yy + size * 0.5, size * 0.03 + 0.5, Material.Body);
    }

    /// <summary>
    /// The posts run up to y + size, so both cross beams, at 0.72 and from 0.92 upwards, overlap
    /// them and leave no gap.
    /// </summary>
    public static void Torii(Shape s, double x, double y, double size)
    {
        s.Rect(x - size * 0.4, y, x - size * 0.32, y + size, Material.Body);
        s.Rect(x + size * 0.32, y, x + size * 0.4, y + size, Material.Body);
        s.Rect(x - size * 0.5, y + size * 0.72, x + size * 0.5, y + size * 0.8, Material.Body);
        s.Polygon([x - size * 0.62, y + size * 0.92, x + size * 0.62, y + size * 0.92, x + size * 0.55, y + size, x - size * 0.55, y + size * 1.04], Material.Body);
    }

    /// <summary>
    /// Has no foot parameter: the stem starts below the strip, and height is measured from the
    /// bottom edge.
    /// </summary>
    public static void Bamboo(Shape s, double x, double height, double r, Rng rng)
    {
        s.Rect(x - r, -1, x + r, height, Material.Body);
        for (var y = rng.Real(10, 30); y < height; y += rng.Real(22, 34))
        {
            s.Rect(x - r - 1, y, x + r + 1, y + 1.5, Material.Body);
            if (rng.Real() < 0.5)
            {
                // Multiplying the offsets by side mirrors the leaf. With r = 4 on the right it
                // runs from x + 4 to a tip at x + 22.
                var side = rng.Real() < 0.5 ? -1 : 1;
                var lx = x + side * (r + 10);
                s.Polygon([x + side * r, y, lx, y + 6, lx + side * 8, y + 2, lx, y + 1], Material.Body);
            }
        }
    }

    public static void RoundTree(Shape s, double x, double y, double size, Rng rng)
    {
        s.Capsule(x, y, x, y + size * 0.6, size * 0.07 + 1, Material.Body);
        // Centres lie 0.7 to 1.05 of size above the foot with radii up to 0.42, so the crown can
        // reach 1.47 of size.
        for (var k = 0; k < 5; k++)
        {
            s.Circle(x + rng.Real(-0.5, 0.5) * size, y + size * (0.7 + rng.Real(0, 0.35)), size * rng.Real(0.28, 0.42), Material.Body);
        }
    }

    public static void Pine(Shape s, double x, double y, double size)
    {
        s.Rect(x - 1.5, y, x + 1.5, y + size * 0.3, Material.Body);
        // Each triangle is 0.45 of size high but starts just 0.25 above the last, so they overlap.
        // The tip ends at 0.7 + 0.45 = 1.15 of size.
        for (var k = 0; k < 3; k++)
        {
            var by = y + size * (0.2 + k * 0.25);
            var w = size * (0.45 - k * 0.11);
            s.Polygon([x - w, by, x + w, by, x, by + size * 0.45], Material.Body);
        }
    }

    /// <summary>
    /// Size sets the scale, not the height: the trunk is 0.45 of it, and depth 4 adds four
    /// generations, so a straight run of the longest branches would reach about 1.37 of size.
    /// </summary>
    public static void DeadTree(Shape s, double x, double y, double size, Rng rng)
    {
        Branch(s, x, y, 90 + rng.Real(-6, 6), size * 0.45, size * 0.06 + 1, 4, rng);
    }

    /// <summary>
    /// Angles are in degrees, with 90 pointing up. Each child is finished with all its descendants
    /// before its sibling draws from rng, so changing the depth or the fork count reshapes the rest
    /// of the tree.
    /// </summary>
    private static void Branch(Shape s, double x, double y, double angle, double len, double r, int depth, Rng rng)
    {
        var ex = x + DMath.Cos(angle) * len;
        var ey = y + DMath.Sin(angle) * len;
        // Narrows to 0.7 of r, and children start at 0.65 of r, so joints stay covered.
        s.Capsule(x, y, ex, ey, r, r * 0.7, Material.Body);
        if (depth == 0)
        {
            return;
        }
        var n = rng.Int(2, 4);
        for (var k = 0; k < n; k++)
        {
            Branch(s, ex, ey, angle + rng.Real(-45, 45), len * rng.Real(0.55, 0.75), r * 0.65, depth - 1, rng);
        }
    }

    /// <summary>A block building with a few lit windows.</summary>
    public static void Building(Shape s, double x, double y, double w, double h, Rng rng, double lit = 0.25)
    {
        s.Rect(x, y, x + w, y + h, Material.Body);
        // The limits keep windows more than 2 units from the roof and right wall. A 60 by 50 block
        // has 7 columns and 4 rows, so 28 draws; each window takes one, lit or not, so resizing a
        // block shifts later draws.
        for (var wy = y + 8; wy < y + h - 6; wy += 10)
        {
            for (var wx = x + 4; wx < x + w - 5; wx += 8)
            {
                if (rng.Real() < lit)
                {
                    s.Rect(wx, wy, wx + 3, wy + 4, Material.Accent);
                }
            }
        }
    }

    public static void Smokestack(Shape s, double x, double y, double h, double r, Rng rng)
    {
        s.Polygon([x - r, y, x + r, y, x + r * 0.8, y + h, x - r * 0.8, y + h], Material.Body);
        s.Rect(x - r * 0.95, y + h - 4, x + r * 0.95, y + h, Material.Body);
        // Puffs drift up and to the right by 0.9 r each while their radius grows from 0.7 r to 1.7
        // r.
        for (var k = 0; k < 5; k++)
        {
            s.Circle(x + k * r * 0.9 + rng.Real(0, 3), y + h + 6 + k * r * 0.9, r * (0.7 + k * 0.25), Material.BodyBack);
        }
    }

    public static void Castle(Shape s, double x, double y, double size, Rng rng)
    {
        s.Rect(x - size, y, x + size, y + size * 0.6, Material.Body);
        Battlement(s, x - size, x + size, y + size * 0.6, size * 0.08);
        for (var k = -1; k <= 1; k++)
        {
            var tx = x + k * size * 0.8;
            var th = size * (k == 0 ? 1.4 : 1.0);
            var tw = size * 0.18;
            s.Rect(tx - tw, y, tx + tw, y + th, Material.Body);
            s.Polygon([tx - tw * 1.3, y + th, tx + tw * 1.3, y + th, tx, y + th + size * 0.45], Material.Body);
            s.Rect(tx - 1.5, y + th * 0.6, tx + 1.5, y + th * 0.6 + 4, Material.Accent);
        }
        // Adds the windows: the block is lower than the wall (0.5 against 0.6 of size), so its
        // outline disappears into it. It also stays below the tower lights at 0.6 and 0.84, which
        // it would otherwise paint over.
        Building(s, x - size * 0.6, y, size * 1.2, size * 0.5, rng, 0.15);
    }

    /// <summary>
    /// m is the width, height and gap of the teeth, and must be above zero or the loop never ends.
    /// From -12 to 12 with m = 4, teeth start at -12, -4 and 4, so the row ends in a gap.
    /// </summary>
    public static void Battlement(Shape s, double x0, double x1, double y, double m)
    {
        for (var x = x0; x < x1; x += m * 2)
        {
            s.Rect(x, y - 0.5, x + m, y + m, Material.Body);
        }
    }

    /// <summary>
    /// w is half the base width. Lean shifts the tip sideways in units, and a negative h points the
    /// spike down.
    /// </summary>
    public static void Spike(Shape s, double x, double y, double w, double h, double lean = 0) =>
        s.Polygon([x - w, y, x + w, y, x + lean, y + h], Material.Body);

    public static void Hanging(Shape s, double x, double w, double h, double lean = 0) =>
        s.Polygon([x - w, H + 1, x + w, H + 1, x + lean, H - h], Material.Body);

    public static void Ship(Shape s, double x, double y, double size)
    {
        s.Polygon([x - size, y + size * 0.25, x + size * 1.1, y + size * 0.25, x + size * 0.8, y - size * 0.05, x - size * 0.75, y - size * 0.05], Material.Body);
        s.Rect(x - size * 0.7, y + size * 0.25, x - size * 0.3, y + size * 0.4, Material.Body);
        // Masts stand at -0.1 and 0.5 of size, each with a sail and a line from its top to the
        // bow.
        for (var k = 0; k < 2; k++)
        {
            var mx = x - size * 0.1 + k * size * 0.6;
            s.Rect(mx - 1, y + size * 0.25, mx + 1, y + size * 1.2, Material.Body);
            s.Polygon([mx + 1.5, y + size * 0.45, mx + 1.5, y + size * 1.1, mx + size * 0.38, y + size * 0.5], Material.Body);
            s.Capsule(mx, y + size * 1.2, x + size * 1.1, y + size * 0.25, 0.5, Material.Body);
        }
        s.Rect(x - size * 0.65, y + size * 0.3, x - size * 0.6, y + size * 0.35, Material.Accent);
    }

    public static void Crane(Shape s, double x, double y, double h)
    {
        s.Rect(x - 3, y, x + 3, y + h, Material.Body);
        s.Rect(x - h * 0.3, y + h, x + h * 0.7, y + h + 5, Material.Body);
        s.Capsule(x, y + h + 12, x + h * 0.7, y + h + 4, 0.8, Material.Body);
        s.Capsule(x, y + h + 12, x - h * 0.3, y + h + 4, 0.8, Material.Body);
        s.Capsule(x + h * 0.55, y + h, x + h * 0.55, y + h * 0.55, 0.5, Material.Body);
        s.Rect(x + h * 0.5, y + h * 0.5, x + h * 0.6, y + h * 0.56, Material.Body);
        for (var yy = y + 8.0; yy < y + h; yy += 12)
        {
            // Drawn in BodyBack after the mast so the braces stand out against it.
            s.Capsule(x - 3, yy, x + 3, yy + 10, 0.5, Material.BodyBack);
        }
    }

    /// <summary>
    /// h is both the height and the length of a panel, so it must be positive for the loop to
    /// advance.
    /// </summary>
    public static void Truss(Shape s, double y, double h)
    {
        s.Rect(-1, y, W + 1, y + 3, Material.Body);
        s.Rect(-1, y + h - 3, W + 1, y + h, Material.Body);
        for (var x = 0.0; x < W; x += h)
        {
            s.Capsule(x, y, x + h / 2, y + h, 1.3, Material.Body);
            s.Capsule(x + h / 2, y + h, x + h, y, 1.3, Material.Body);
        }
    }

    public static void Chain(Shape s, double x, double length)
    {
        // Links are 7.2 tall at a pitch of 7, so neighbours just overlap. A length of 60 gives
        // nine links, the last centred at 306.
        for (var y = H + 2.0; y > H - length; y -= 7)
        {
            s.Ellipse(x, y, 2.2, 3.6, 0, Material.Body);
            // Must follow its link, since it clears the middle of what was just painted.
            s.Ellipse(x, y, 0.9, 2.2, 0, Material.None);
        }
        s.Capsule(x, H - length - 2, x + 4, H - length - 8, 1.4, Material.Body);
    }

    public static void Gear(Shape s, double x, double y, double r)
    {
        var pts = new double[64];
        // 32 points at 11.25 degrees close the circle. Two points out and two in make a tooth, so
        // there are 8 teeth.
        for (var k = 0; k < 32; k++)
        {
            var rr = k % 4 < 2 ? r : r * 0.82;
            pts[2 * k] = x + DMath.Cos(k * 11.25) * rr;
            pts[2 * k + 1] = y + DMath.Sin(k * 11.25) * rr;
        }
        s.Polygon(pts, Material.Body);
        s.Circle(x, y, r * 0.3, Material.None);
    }

    public static void Arch(Shape s, double x, double y, double w, double h, double broken)
    {
        s.Rect(x - w, y, x - w * 0.7, y + h, Material.Body);
        s.Rect(x + w * 0.7, y, x + w, y + h * (1 - broken * 0.5), Material.Body);
        // Angles start at the right-hand side. Whole arches sweep 0 to 180 in steps of 6; broken =
        // 0.4 stops at about 108 and cuts the right post to 0.8 of its height. The 0.85 w radius
        // follows the middle of the posts, and the 0.15 w thickness matches their width.
        for (var a = 0; a <= 180 * (1 - broken); a += 6)
        {
            s.Capsule(x + DMath.Cos(a) * w * 0.85, y + h + DMath.Sin(a) * w * 0.85, x + DMath.Cos(a + 6) * w * 0.85, y + h + DMath.Sin(a + 6) * w * 0.85, w * 0.15, Material.Body);
        }
    }

    public static void AlienPlant(Shape s, double x, double y, double h, Rng rng)
    {
        var pts = new double[10];
        var px = x;
        var py = y;
        var lean = rng.Real(-20, 20);
        for (var k = 0; k < 5; k++)
        {
            pts[2 * k] = px;
            pts[2 * k + 1] = py;
            // Sway is added to the sideways step alone, so the stem climbs evenly.
            px += DMath.Cos(90 + lean + DMath.Sin(k * 70) * 20) * h / 4;
            py += DMath.Sin(90 + lean) * h / 4;
        }
        s.Stroke(pts, h * 0.06 + 1.5, 1, Material.Body);
        s.Ellipse(px, py, h * 0.12 + 2, h * 0.16 + 3, lean, Material.Body);
        s.Circle(px, py + 1, h * 0.05 + 1, Material.Accent);
    }

    public static void Fence(Shape s, double y, double h, double spacing)
    {
        s.Rect(-1, y + h * 0.2, W + 1, y + h * 0.26, Material.Body);
        s.Rect(-1, y + h * 0.75, W + 1, y + h * 0.8, Material.Body);
        for (var x = 0.0; x < W; x += spacing)
        {
            s.Rect(x - 1, y, x + 1, y + h, Material.Body);
            s.Polygon([x - 2.5, y + h, x + 2.5, y + h, x, y + h + 5], Material.Body);
        }
    }

    public static void Tombstone(Shape s, double x, double y, double size, bool cross)
    {
        if (cross)
        {
            s.Rect(x - size * 0.12, y, x + size * 0.12, y + size, Material.Body);
            s.Rect(x - size * 0.4, y + size * 0.62, x + size * 0.4, y + size * 0.82, Material.Body);
            return;
        }
        s.Rect(x - size * 0.35, y, x + size * 0.35, y + size * 0.7, Material.Body);
        // The radius equals half the slab's width, which rounds off its top.
        s.Circle(x, y + size * 0.7, size * 0.35, Material.Body);
    }

    /// <summary>
    /// w is half the width, and h includes the point, which takes up 2 * w: with w = 4 and h = 50
    /// the sides end at 42.
    /// </summary>
    public static void Stake(Shape s, double x, double y, double h, double w) =>
        s.Polygon([x - w, y, x + w, y, x + w, y + h - w * 2, x, y + h, x - w, y + h - w * 2], Material.Body);

    public static void Brazier(Shape s, double x, double y)
    {
        s.Rect(x - 1.5, y, x + 1.5, y + 18, Material.Body);
        s.Polygon([x - 7, y + 18, x + 7, y + 18, x + 4, y + 24, x - 4, y + 24], Material.Body);
        s.Ellipse(x, y + 24, 6, 2, 0, Material.Accent);
        s.Polygon([x - 5, y + 24, x + 5, y + 24, x + 1, y + 36, x - 1, y + 30], Material.Accent);
    }

    public static void Banner(Shape s, double x, double y, double h)
    {
        s.Rect(x - 1, y, x + 1, y + h, Material.Body);
        // The middle lower point sits 5 units above the corners, cutting a notch into the cloth.
        s.Polygon([x + 1, y + h - 2, x + 14, y + h - 2, x + 14, y + h - 24, x + 7.5, y + h - 19, x + 1, y + h - 24], Material.Accent);
    }

    /// <summary>
    /// h covers the post alone; the lamp and its cap add 12 more.
    /// </summary>
    public static void LampPost(Shape s, double x, double y, double h)
    {
        s.Rect(x - 1.2, y, x + 1.2, y + h, Material.Body);
        s.Rect(x - 4, y + h, x + 4, y + h + 2, Material.Body);
        s.Rect(x - 3, y + h + 2, x + 3, y + h + 8, Material.Accent);
        s.Polygon([x - 5, y + h + 8, x + 5, y + h + 8, x, y + h + 12], Material.Body);
    }

    public static void Crystal(Shape s, double x, double y, double h, double lean)
    {
        // The shoulders at 0.8 of the height take 0.8 of the lean, so the crystal tilts as a
        // whole.
        s.Polygon([x - h * 0.18, y, x + h * 0.18, y, x + h * 0.18 + lean * 0.8, y + h * 0.8, x + lean, y + h, x - h * 0.18 + lean * 0.8, y + h * 0.8], Material.Body);
        s.Capsule(x + lean * 0.2, y + h * 0.2, x + lean * 0.7, y + h * 0.75, h * 0.03 + 0.5, Material.Accent);
    }
}
