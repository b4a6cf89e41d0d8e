/*
 * Arranges the pictures of one atlas in a single bitmap and records a rectangle for each sprite.
 * Pack first measures the tile grid, then sorts sprites into grid tiles, first copies and
 * duplicates, lays the first copies out on shelves, and only then sizes and draws the image. The
 * rectangles keep the order of the content's sprites, which the index writer relies on.
 */
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Atlas;

/// <summary>
/// Shelf packer: tiles go to their grid cells, the other sprites onto shelves below them, tallest first, with a
/// transparent gutter of <see cref="Gutter"/> pixels between neighbours. Identical pictures share one rectangle.
/// </summary>
internal static class AtlasPacker
{
    public const int Gutter = 2;
    public const int MaxSize = 4096;

    public static PackedAtlas Pack(AtlasContent content, int width, int heightMultiple)
    {
        var tileRows = 0;
        foreach (var (id, _) in content.TileImages)
        {
            // At width 2048 a row holds 64 tiles, so id 130 lies in row 2 and three rows are
            // needed.
            tileRows = Math.Max(tileRows, id / (width / AtlasContent.TileSize) + 1);
        }
        // Three rows of tiles put the first shelf at 3 * 32 + 2 = 98; without tiles a border of
        // one pixel is enough.
        var top = tileRows * AtlasContent.TileSize + (tileRows > 0 ? Gutter : 1);

        var rects = new SpriteRect[content.Sprites.Count];
        var unique = new List<int>();
        var firstOf = new Dictionary<ulong, List<int>>();
        var tileCells = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var t in content.Tiles)
        {
            tileCells[t.Name] = t.Id;
        }
        for (var i = 0; i < content.Sprites.Count; i++)
        {
            var s = content.Sprites[i];
            // Such a sprite only points at its grid cell. The pixels come from TileImages, so it
            // is neither packed nor drawn again.
            if (s.Name.StartsWith("Tile/", StringComparison.Ordinal) && tileCells.TryGetValue(s.Name[5..], out var id))
            {
                var cols = width / AtlasContent.TileSize;
                rects[i] = new SpriteRect(id % cols * AtlasContent.TileSize, id / cols * AtlasContent.TileSize, s.Image.Width, s.Image.Height);
                continue;
            }
            var key = Hash(s.Image);
            if (!firstOf.TryGetValue(key, out var same))
            {
                same = [];
                firstOf[key] = same;
            }
            // The hash only narrows the search; pixels decide, so a collision cannot merge two
            // different pictures.
            var twin = same.FindIndex(j => SamePixels(content.Sprites[j].Image, s.Image));
            if (twin >= 0)
            {
                // Keeps the index of the first copy as a negative X, which no placed sprite has:
                // index 5 is stored as -6 and read back as -1 - (-6) = 5.
                rects[i] = new SpriteRect(-1 - same[twin], 0, 0, 0); // resolved after packing
                continue;
            }
            same.Add(i);
            unique.Add(i);
        }

        var order = unique.ToArray();
        Array.Sort(order, (a, b) =>
        {
            var sa = content.Sprites[a].Image;
            var sb = content.Sprites[b].Image;
            var c = sb.Height.CompareTo(sa.Height);
            if (c == 0)
            {
                c = sb.Width.CompareTo(sa.Width);
            }
            // Array.Sort is not stable, so the index breaks ties and keeps the layout the same
            // from run to run.
            return c != 0 ? c : a.CompareTo(b);
        });

        int x = 1, y = top, shelf = 0, bottom = top;
        foreach (var i in order)
        {
            var img = content.Sprites[i].Image;
            if (img.Width + 2 > width)
            {
                throw new InvalidOperationException($"{content.Sprites[i].Name} is wider than the atlas");
            }
            // One pixel must stay free at the right edge. At width 64, sprites 20 wide go to x = 1
            // and 23; the third would start at 45 and end past the edge, so it opens a new shelf.
            if (x + img.Width + 1 > width)
            {
                x = 1;
                y += shelf + Gutter;
                shelf = 0;
            }
            rects[i] = new SpriteRect(x, y, img.Width, img.Height);
            x += img.Width + Gutter;
            shelf = Math.Max(shelf, img.Height);
            bottom = Math.Max(bottom, y + img.Height + 1);
        }
        for (var i = 0; i < rects.Length; i++)
        {
            if (rects[i].X < 0)
            {
                // One hop is enough, because a duplicate refers to a first copy and that one has
                // been placed.
                rects[i] = rects[-1 - rects[i].X];
            }
        }

        var height = Math.Max(bottom, tileRows * AtlasContent.TileSize);
        // Rounds up to the next multiple: 98 with a multiple of 32 becomes 129 / 32 * 32 = 128.
        height = (height + heightMultiple - 1) / heightMultiple * heightMultiple;
        // Checked before the bitmap is created, so an oversized atlas fails without allocating it.
        if (height > MaxSize || width > MaxSize)
        {
            throw new InvalidOperationException($"{content.Name} needs {width}×{height}, over {MaxSize}");
        }
        var image = new Bitmap(width, height);
        foreach (var (id, tile) in content.TileImages)
        {
            var cols = width / AtlasContent.TileSize;
            image.Blit(tile, id % cols * AtlasContent.TileSize, id / cols * AtlasContent.TileSize);
        }
        foreach (var i in unique)
        {
            image.Blit(content.Sprites[i].Image, rects[i].X, rects[i].Y);
        }
        return new PackedAtlas(content, image, rects);
    }

    private static ulong Hash(Bitmap b)
    {
        var h = 14695981039346656037UL;
        // Size goes in ahead of the pixels, so pictures with the same pixel run but another shape
        // normally land under different keys.
        h = (h ^ (uint)b.Width) * 1099511628211UL;
        h = (h ^ (uint)b.Height) * 1099511628211UL;
        foreach (var p in b.Pixels)
        {
            h = (h ^ (uint)(p.R | p.G << 8 | p.B << 16 | p.A << 24)) * 1099511628211UL;
        }
        return h;
    }

    private static bool SamePixels(Bitmap a, Bitmap b) =>
        a.Width == b.Width && a.Height == b.Height && a.Pixels.AsSpan().SequenceEqual(b.Pixels);
}
