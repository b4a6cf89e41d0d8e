/*
 * Turns one Tiled tile layer, given as JSON, into a single inactive scene object. Build checks the
 * size, decodes the tile ids into one top-row-first array, then hands that array to the renderer
 * step and the collider step, either of which may be skipped. Both steps flip rows, because Tiled
 * counts down from the top while the world's y axis points up. Unreadable sizes or tile data end
 * in a ContentException, raised before the scene object exists. The tilesets and map height are
 * shared by all layers built through one instance.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Content;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// A Tiled tile layer as one scene object: a <see cref="TilemapRenderer"/> when the layer is visible, and, when its
/// <c>collision</c> property is true, static <see cref="BoxCollider"/>s covering its tiles in few merged rectangles.
/// </summary>
internal sealed class TileLayerBuilder
{
    // Tiled keeps flips and rotations in the top bits of a tile id; the tilemap draws tiles unflipped.
    private const uint GidMask = 0x0FFFFFFF;

    // Far beyond any level, and small enough that a damaged size cannot exhaust memory.
    private const int MaxTiles = 1 << 22;

    private readonly IReadOnlyList<TiledTileset> _tilesets;
    /// <summary>
    /// In tiles, which are also world units; Build subtracts from it to turn Tiled's downward y
    /// into world y.
    /// </summary>
    private readonly float _mapHeight;

    public TileLayerBuilder(IReadOnlyList<TiledTileset> tilesets, float mapHeight)
    {
        _tilesets = tilesets;
        _mapHeight = mapHeight;
    }

    /// <param name="offset">The layer's pixel offset, its groups' included.</param>
    /// <param name="index">Its place among the map's tile layers: the sorting order when none is given.</param>
    public SceneObject Build(JsonElement layer, string name, Vector2 offset, int index, Scene scene)
    {
        var width = JsonFile.Int(layer, "width", 0);
        var height = JsonFile.Int(layer, "height", 0);
        // The product is taken as long because int would wrap: 65536 × 65536 becomes 0 and would
        // pass the limit. After this check, width * height fits an int, and so does four times it,
        // the byte count used for inflating.
        if (width <= 0 || height <= 0 || (long)width * height > MaxTiles)
        {
            throw new ContentException($"a tile layer of {width}×{height} tiles cannot be read");
        }
        // Decoded before the object is created, so damaged data leaves no half-built layer in the
        // scene.
        var gids = ReadData(layer, width * height);
        var properties = TiledProperty.ReadAll(layer);
        // Stays inactive so that components, tag and layer are all set before the caller activates
        // it.
        var created = new SceneObject(name, scene, active: false);
        // The position is the layer's bottom-left corner. In a map 20 tiles high, a layer 5 tiles
        // high and offset 2 tiles down gets y = 20 - (2 + 5) = 13.
        created.Transform.Position = new Vector3(offset.X / TiledMapBuilder.TileSize, _mapHeight - ((offset.Y / TiledMapBuilder.TileSize) + height), 0f);
        // Visibility decides only about drawing: a hidden layer can still collide, which allows
        // invisible walls.
        if (JsonFile.Bool(layer, "visible", true))
        {
            AddRenderer(created, layer, properties, gids, width, height, index);
        }
        var collision = TiledProperty.Bool(properties, "collision");
        // An explicit tag wins, even on a collision layer; "Ground" is only the fallback for
        // colliding ones.
        created.Tag = TiledProperty.String(properties, "tag") ?? (collision ? "Ground" : SceneObject.Untagged);
        created.Layer = TiledProperty.Int(properties, "physicsLayer") ?? 0;
        if (collision)
        {
            AddColliders(created, gids, width, height);
        }
        return created;
    }

    private void AddRenderer(SceneObject target, JsonElement layer, List<TiledProperty> properties, uint[] gids, int width, int height, int index)
    {
        var renderer = target.AddComponent<TilemapRenderer>();
        renderer.width = width;
        renderer.height = height;
        renderer.tiles = new Sprite?[gids.Length];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Masking comes before the cast, so a flipped tile such as 0x80000005 becomes 5
                // and not a negative number. Zero means an empty cell, which stays null.
                var gid = (int)(gids[(row * width) + column] & GidMask);
                if (gid != 0)
                {
                    // The tilemap counts rows from the bottom, Tiled from the top.
                    renderer.tiles[((height - 1 - row) * width) + column] = TilesetOf(gid)?.Tile(gid);
                }
            }
        }
        renderer.sortingLayerName = TiledProperty.String(properties, "sortingLayer") ?? renderer.sortingLayerName;
        renderer.sortingOrder = TiledProperty.Int(properties, "sortingOrder") ?? index;
        var tint = JsonFile.String(layer, "tintcolor") is { } text ? ColorText.ParseArgb(text) ?? ColorRgba.White : ColorRgba.White;
        // Opacity multiplies the tint's own alpha: a tint alpha of 0.5 at opacity 0.5 draws at
        // 0.25.
        renderer.color = tint.WithAlpha(tint.A * JsonFile.Float(layer, "opacity", 1f));
    }

    private static void AddColliders(SceneObject target, uint[] gids, int width, int height)
    {
        var solid = new bool[gids.Length];
        for (var i = 0; i < gids.Length; i++)
        {
            // Any nonzero id is solid, whether or not a tileset supplies a sprite for it.
            solid[i] = (gids[i] & GidMask) != 0;
        }
        foreach (var rect in RectangleMerger.Merge(solid, width, height))
        {
            var box = target.AddComponent<BoxCollider>();
            box.size = new Vector2(rect.Width, rect.Height);
            // The rectangle's centre, measured from the layer's bottom-left. In a layer 10 high, a
            // rectangle at column 3, row 0, sized 4 × 2, gets (5, 9) and so spans y 8 to 10.
            box.offset = new Vector2(rect.Column + (rect.Width / 2f), height - rect.Row - (rect.Height / 2f));
        }
    }

    /// <summary>
    /// Picks the tileset with the highest first id not above gid, whatever the list order: with
    /// first ids 1 and 101, tile 50 belongs to the first and 150 to the second. Null when every
    /// first id is larger.
    /// </summary>
    private TiledTileset? TilesetOf(int gid)
    {
        TiledTileset? found = null;
        foreach (var tileset in _tilesets)
        {
            if (tileset.FirstGid <= gid && (found is null || tileset.FirstGid > found.FirstGid))
            {
                found = tileset;
            }
        }
        return found;
    }

    private static uint[] ReadData(JsonElement layer, int count)
    {
        if (!layer.TryGetProperty("data", out var data))
        {
            throw new ContentException("a tile layer needs \"data\" (infinite maps' chunks are not read)");
        }
        var gids = data.ValueKind switch
        {
            JsonValueKind.Array => ReadArray(data),
            JsonValueKind.String => ReadBase64(data.GetString()!, JsonFile.String(layer, "encoding"), JsonFile.String(layer, "compression"), count),
            _ => throw new ContentException("\"data\" must be a list of tile ids or base64 text"),
        };
        // Callers index by row * width + column without further checks, so every format must yield
        // exactly count ids.
        return gids.Length == count ? gids : throw new ContentException($"expected {count} tiles, found {gids.Length}");
    }

    private static uint[] ReadArray(JsonElement data)
    {
        var gids = new uint[data.GetArrayLength()];
        var i = 0;
        foreach (var gid in data.EnumerateArray())
        {
            // The kind is tested first because TryGetUInt32 throws on non-numbers. Negative,
            // fractional or too large values fail the second test.
            gids[i++] = gid.ValueKind == JsonValueKind.Number && gid.TryGetUInt32(out var value) ? value : throw new ContentException($"{gid} is not a tile id");
        }
        return gids;
    }

    private static uint[] ReadBase64(string text, string? encoding, string? compression, int count)
    {
        if (encoding != "base64")
        {
            throw new ContentException($"unknown tile encoding '{encoding}'");
        }
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
            bytes = compression switch
            {
                null or "" => bytes,
                "zlib" => Inflate(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress), count * 4),
                "gzip" => Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), count * 4),
                _ => throw new ContentException($"tile compression '{compression}' is not read (use CSV, zlib or gzip)"),
            };
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            // Bad base64 and broken or wrongly sized compressed data arrive as different
            // exceptions; both leave here as the ContentException used for other map errors.
            throw new ContentException("tile data is damaged: " + error.Message);
        }
        var gids = new uint[bytes.Length / 4];
        for (var i = 0; i < gids.Length; i++)
        {
            // Ids are stored low byte first on every platform: 05 00 00 80 reads as 0x80000005,
            // flip bit included.
            gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        }
        return gids;
    }

    /// <summary>Inflates at most the layer's own size, so a damaged or hostile map cannot balloon in memory.</summary>
    private static byte[] Inflate(Stream compressed, int length)
    {
        using (compressed)
        {
            var plain = new byte[length];
            // A single Read may return only part of the data, so this one keeps reading until the
            // buffer is full or the stream ends.
            var read = compressed.ReadAtLeast(plain, length, throwOnEndOfStream: false);
            // The extra ReadByte must find the end of the stream. A 10 × 10 layer needs 400 bytes,
            // so 399 and 401 are both rejected.
            return read == length && compressed.ReadByte() < 0 ? plain : throw new InvalidDataException("its size does not match the layer");
        }
    }
}
