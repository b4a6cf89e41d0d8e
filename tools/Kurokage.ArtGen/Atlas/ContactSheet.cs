/*
 * Lays out a review sheet in two passes. The first pass walks the atlases with a running y cursor,
 * wrapping animation blocks and leftover sprites into rows, and only records where each image and
 * label will go. The second creates a bitmap as tall as the cursor ended up and draws the recorded
 * lists onto it. Render keeps its state in locals, so calls share nothing.
 */
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Atlas;

/// <summary>
/// One picture of everything, for review: per atlas, a row per animation (its name, fps and frames in order),
/// then every sprite that no animation uses, each under its name. Drawn at 1× on a mid-tone ground so both the
/// near-black silhouettes and the glowing effects read.
/// </summary>
internal static class ContactSheet
{
    private const int Width = 2048;
    private const int Pad = 6;
    private static readonly Rgba Ground = Rgba.Hex(0x6c7488);
    private static readonly Rgba Ink = Rgba.Hex(0x0c0b12);
    private static readonly Rgba HeaderInk = Rgba.Hex(0xfdf8ee);
    private static readonly Rgba HeaderBand = Rgba.Hex(0x23202e);

    public static Bitmap Render(IReadOnlyList<PackedAtlas> atlases)
    {
        // Positions are queued rather than drawn because the sheet's height is unknown until the
        // last atlas has been laid out.
        var items = new List<(int X, int Y, Bitmap Image)>();
        var labels = new List<(int X, int Y, string Text, bool Header)>();
        var y = Pad;
        foreach (var atlas in atlases)
        {
            var c = atlas.Content;
            labels.Add((Pad, y, $"{c.Name}  {c.Caption}  {atlas.Image.Width}x{atlas.Image.Height}", true));
            y += PixelFont.LineHeight + 2 * Pad;
            var used = new HashSet<string>(StringComparer.Ordinal);
            var byName = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < c.Sprites.Count; i++)
            {
                // Maps a sprite's name to its index so that frames, which refer to sprites by
                // name, can be resolved. With duplicate names the last one wins, and a frame name
                // missing from the map throws at the lookup below.
                byName[c.Sprites[i].Name] = i;
            }
            // Animations flow left to right as blocks: the clip's name over its frames.
            var bx = Pad;
            var blockH = 0;
            foreach (var anim in c.Animations)
            {
                var label = $"{anim.Name} {anim.Fps}{(anim.Loop ? "L" : "")}";
                var framesW = 0;
                var framesH = 0;
                foreach (var f in anim.Frames)
                {
                    used.Add(f);
                    var img = c.Sprites[byName[f]].Image;
                    framesW += img.Width + 1;
                    framesH = Math.Max(framesH, img.Height);
                }
                // A block is as wide as its frames or its label, whichever is wider, but at most
                // 2048 - 12 = 2036. A block of that size still fits at bx = 6, since 6 + 2036 is
                // exactly Width - Pad.
                var w = Math.Min(Width - 2 * Pad, Math.Max(framesW, PixelFont.Measure(label)));
                if (bx + w > Width - Pad)
                {
                    bx = Pad;
                    y += blockH + Pad;
                    blockH = 0;
                }
                labels.Add((bx, y, label, false));
                var fx = bx;
                var fy = y + PixelFont.LineHeight + 1;
                var h = framesH;
                foreach (var f in anim.Frames)
                {
                    var img = c.Sprites[byName[f]].Image;
                    // Only a capped block wraps its frames. With 64-pixel frames each takes 65, so
                    // 31 fit: the 32nd would end at 2015 + 64 = 2079, past 2036, and starts a new
                    // row.
                    if (fx + img.Width > bx + w)
                    {
                        fx = bx;
                        fy += framesH + 1;
                        h += framesH + 1;
                    }
                    items.Add((fx, fy, img));
                    fx += img.Width + 1;
                }
                bx += w + Pad * 2;
                blockH = Math.Max(blockH, h + PixelFont.LineHeight + 1);
            }
            y += blockH + Pad * 2;
            var sx = Pad;
            var cellH = 0;
            foreach (var s in c.Sprites)
            {
                if (used.Contains(s.Name))
                {
                    continue;
                }
                var w = Math.Max(s.Image.Width, PixelFont.Measure(s.Name));
                if (sx + w > Width - Pad)
                {
                    sx = Pad;
                    y += cellH + Pad;
                    cellH = 0;
                }
                labels.Add((sx, y, s.Name, false));
                items.Add((sx, y + PixelFont.LineHeight + 1, s.Image));
                sx += w + Pad * 2;
                cellH = Math.Max(cellH, s.Image.Height + PixelFont.LineHeight + 1);
            }
            y += cellH + Pad * 3;
        }

        // The cursor now stands below the last row, which makes it the sheet's height.
        var sheet = new Bitmap(Width, y);
        sheet.Fill(0, 0, Width, y, Ground);
        foreach (var (lx, ly, text, header) in labels)
        {
            if (header)
            {
                // The band starts 3 pixels above the text and is 6 taller than a line, leaving
                // equal margins. It has to be filled before the text is drawn.
                sheet.Fill(0, ly - Pad / 2, Width, PixelFont.LineHeight + Pad, HeaderBand);
            }
            PixelFont.Draw(sheet, lx, ly, text, header ? HeaderInk : Ink);
        }
        foreach (var (ix, iy, img) in items)
        {
            sheet.Draw(img, ix, iy);
        }
        return sheet;
    }
}
