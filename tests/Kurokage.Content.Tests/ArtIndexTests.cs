/*
 * Checks the structure of the atlas indexes, whatever the game does with them. Two theories run
 * over every index that ArtFiles finds in the sprites folder: one compares sprite rectangles with
 * the decoded image, the other resolves animation frames to sprites. A third takes the listed
 * themes and holds the index, the PNG and the Tiled tileset to the same 32-pixel grid. Each test
 * opens its own index and disposes it, so no state passes between them.
 */
using System.Text.Json;

namespace Kurokage.Content.Tests;

/// <summary>Every atlas index is well formed and agrees with its image (and, for themes, with its Tiled tileset).</summary>
public sealed class ArtIndexTests
{
    /// <summary>
    /// The cases come from the folder's contents, so a new JSON index is covered without touching
    /// this class.
    /// </summary>
    public static TheoryData<string> Atlases()
    {
        var data = new TheoryData<string>();
        foreach (var name in ArtFiles.IndexNames())
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void SpritesLieInsideTheImageWithoutOverlapping(string atlas)
    {
        using var index = ArtFiles.Index(atlas);
        var root = index.RootElement;
        // One texture for the whole index, or one named by each sprite.
        var common = root.TryGetProperty("texture", out var t) ? t.GetString() : null;
        Assert.Equal(32, root.GetProperty("pixelsPerUnit").GetInt32());
        // Sprites share textures, so each image is decoded and its size checked only once.
        var images = new Dictionary<string, ArtPng>(StringComparer.Ordinal);

        var names = new HashSet<string>(StringComparer.Ordinal);
        var packed = new List<(string Texture, int X, int Y, int W, int H, string Name)>();
        foreach (var s in root.GetProperty("sprites").EnumerateArray())
        {
            var name = s.GetProperty("name").GetString()!;
            Assert.True(names.Add(name), $"{atlas}: sprite {name} listed twice");
            // A sprite's own texture takes precedence over the one named for the whole index.
            var texture = s.TryGetProperty("texture", out var own) ? own.GetString()! : common;
            Assert.True(texture is not null, $"{atlas}: {name} has no texture");
            if (!images.TryGetValue(texture, out var png))
            {
                png = ArtPng.Read(Path.Combine(ArtFiles.SpritesFolder, texture));
                Assert.InRange(png.Width, 1, 2048);
                Assert.InRange(png.Height, 1, 4096);
                images[texture] = png;
            }
            int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32();
            int w = s.GetProperty("w").GetInt32(), h = s.GetProperty("h").GetInt32();
            // The far edges are exclusive: in an image 2048 wide, x 2016 with w 32 ends at 2048
            // and still fits.
            Assert.True(w > 0 && h > 0 && x >= 0 && y >= 0 && x + w <= png.Width && y + h <= png.Height, $"{atlas}: {name} is outside the image");
            Assert.InRange(s.GetProperty("pivotX").GetDouble(), 0, 1);
            Assert.InRange(s.GetProperty("pivotY").GetDouble(), 0, 1);
            Assert.True(HasOpaquePixel(png, x, y, w, h), $"{atlas}: {name} is empty");
            // Tiles stay out of the gutter check because they sit edge to edge on their grid.
            // Sprites that reuse exactly the same rectangle are one picture under several names,
            // so only the first is kept; otherwise they would be reported as overlapping.
            if (!name.StartsWith("Tile/", StringComparison.Ordinal) && !packed.Exists(p => p.Texture == texture && p.X == x && p.Y == y && p.W == w && p.H == h))
            {
                packed.Add((texture, x, y, w, h, name));
            }
        }
        // Distinct pictures keep a transparent gutter between them, so filtering never bleeds one into another.
        foreach (var a in packed)
        {
            foreach (var b in packed)
            {
                // The added 1 demands at least one free pixel. With a at X 0 and W 32, b at X 32
                // fails because 32 < 33, while b at X 33 passes. Both axes must be too close for a
                // clash, so neighbours in a row may share their Y range. The name reference keeps
                // an entry from being compared with itself.
                if (!ReferenceEquals(a.Name, b.Name) && a.Texture == b.Texture && a.X < b.X + b.W + 1 && b.X < a.X + a.W + 1 && a.Y < b.Y + b.H + 1 && b.Y < a.Y + a.H + 1)
                {
                    Assert.Fail($"{atlas}: {a.Name} and {b.Name} touch or overlap");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void AnimationsPlayFramesThatExist(string atlas)
    {
        using var index = ArtFiles.Index(atlas);
        // Frames are resolved within the same index, so an animation cannot borrow a sprite from
        // another atlas.
        var sprites = ArtFiles.Names(index, "sprites");
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in index.RootElement.GetProperty("animations").EnumerateArray())
        {
            var name = a.GetProperty("name").GetString()!;
            Assert.True(clips.Add(name), $"{atlas}: animation {name} listed twice");
            Assert.True(a.GetProperty("fps").GetInt32() > 0, $"{atlas}: {name} has no frame rate");
            // The value must be a real JSON boolean; a string or a number fails, and a missing
            // property throws.
            Assert.True(a.GetProperty("loop").ValueKind is JsonValueKind.True or JsonValueKind.False);
            var frames = a.GetProperty("frames").EnumerateArray().Select(f => f.GetString()!).ToList();
            Assert.NotEmpty(frames);
            Assert.All(frames, f => Assert.True(sprites.Contains(f), $"{atlas}: {name} plays missing frame {f}"));
        }
    }

    [Theory]
    [InlineData("Theme1")]
    [InlineData("Theme2")]
    [InlineData("Theme3")]
    [InlineData("Theme4")]
    [InlineData("Theme5")]
    [InlineData("Theme6")]
    [InlineData("Theme7")]
    public void ThemeTilesSitOnTheTiledGrid(string theme)
    {
        using var index = ArtFiles.Index(theme);
        var root = index.RootElement;
        var png = ArtPng.Read(Path.Combine(ArtFiles.SpritesFolder, theme + ".png"));
        Assert.Equal(2048, png.Width);
        // A width of 2048 gives 64 columns of 32 pixels, and the height must be a whole number of
        // rows for the tile count below to be exact.
        Assert.Equal(0, png.Height % 32);

        using var tileset = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ArtFiles.SpritesFolder, theme + ".tsj")));
        var ts = tileset.RootElement;
        Assert.Equal("tileset", ts.GetProperty("type").GetString());
        Assert.Equal(theme + ".png", ts.GetProperty("image").GetString());
        Assert.Equal(png.Width, ts.GetProperty("imagewidth").GetInt32());
        Assert.Equal(png.Height, ts.GetProperty("imageheight").GetInt32());
        Assert.Equal(32, ts.GetProperty("tilewidth").GetInt32());
        Assert.Equal(32, ts.GetProperty("tileheight").GetInt32());
        Assert.Equal(64, ts.GetProperty("columns").GetInt32());
        // An image 512 high has 16 rows, so 64 * 512 / 32 = 1024 tiles, with ids 0 to 1023.
        Assert.Equal(64 * png.Height / 32, ts.GetProperty("tilecount").GetInt32());
        // With any margin or spacing, the position worked out from a tile's id further down would
        // no longer match Tiled's.
        Assert.Equal(0, ts.GetProperty("margin").GetInt32());
        Assert.Equal(0, ts.GetProperty("spacing").GetInt32());

        var sprites = root.GetProperty("sprites").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!, StringComparer.Ordinal);
        var ids = new HashSet<int>();
        var tileNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in root.GetProperty("tiles").EnumerateArray())
        {
            var name = t.GetProperty("name").GetString()!;
            var id = t.GetProperty("id").GetInt32();
            // Both must be new: a repeated id would give one cell two names, and a repeated name
            // would leave it unclear which cell is meant.
            Assert.True(ids.Add(id) && tileNames.Add(name), $"{theme}: tile {name} ({id}) repeated");
            Assert.InRange(id, 0, 64 * png.Height / 32 - 1);
            var s = sprites[$"Tile/{name}"];
            // Ids run along the rows from the top left. Id 130 is column 130 % 64 = 2 and row 130
            // / 64 = 2, so its sprite must be at (64, 64) and measure 32 by 32.
            Assert.Equal((id % 64 * 32, id / 64 * 32, 32, 32),
                (s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()));
        }
        string[] required = ["GroundTop", "GroundFill", "GroundLeft", "GroundRight", "GroundTopLeft", "GroundTopRight", "Wall", "Platform", "Deco1"];
        Assert.All(required, n => Assert.Contains(n, tileNames));
        foreach (var layer in new[] { "Far", "Mid", "Near" })
        {
            var s = sprites[$"Background/{layer}"];
            // The three layers must share one exact size, while the sky below only has to exist.
            Assert.Equal((640, 360), (s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32()));
        }
        Assert.True(sprites.ContainsKey("Background/Sky"));
    }

    /// <summary>
    /// Any alpha above zero counts, however faint. The scan stops at the first such pixel, so only
    /// an empty rectangle is read in full.
    /// </summary>
    private static bool HasOpaquePixel(ArtPng png, int x0, int y0, int w, int h)
    {
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                if (png.Alpha(x, y) != 0)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
