using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// Builds one scene from one Tiled map: every layer's objects are made inactive first (an asynchronous load does this
/// on a frame before the swap), then overrides and references between objects are bound, then everything is
/// activated in map order, so creation hooks see a finished scene.
/// </summary>
internal sealed class TiledMapBuilder
{
    /// <summary>Pixels per tile and per world unit in every map.</summary>
    public const int TileSize = 32;

    private readonly ContentLibrary _content;
    private readonly Scene _scene;
    private readonly string _file;
    private readonly string _shownAs;
    private readonly List<PlacedObject> _placed = [];
    private TileLayerBuilder _tiles = null!;
    private TiledObjectPlacer _objects = null!;
    private int _tileLayerCount;
    private JsonDocument? _document;

    public TiledMapBuilder(ContentLibrary content, Scene scene, string file, string shownAs)
    {
        _content = content;
        _scene = scene;
        _file = file;
        _shownAs = shownAs;
    }

    /// <summary>Builds the scene; a map that cannot be read at all throws <see cref="ContentException"/>.</summary>
    public void Build()
    {
        Place();
        Finish();
    }

    /// <summary>
    /// Makes every object of the map, inactive, in the scene (which need not be the active one yet: nothing runs until
    /// <see cref="Finish"/>); a map that cannot be read at all throws <see cref="ContentException"/>.
    /// </summary>
    public void Place()
    {
        _document = JsonFile.Read(_file, _shownAs);
        var map = _document.RootElement;
        CheckConventions(map);
        var mapHeight = (float)JsonFile.Int(map, "height", 0);
        var theme = TiledProperty.String(TiledProperty.ReadAll(map), "theme");
        _tiles = new TileLayerBuilder(ReadTilesets(map, theme), mapHeight);
        _objects = new TiledObjectPlacer(_content, _scene, _shownAs, mapHeight);
        ReadLayers(map, Vector2.Zero);
    }

    /// <summary>Binds the objects' overrides and references, then activates them in map order.</summary>
    public void Finish()
    {
        try
        {
            foreach (var placed in _placed)
            {
                _objects.ApplyOverrides(placed);
            }
            foreach (var placed in _placed)
            {
                placed.Activate();
            }
        }
        finally
        {
            _document?.Dispose();
            _document = null;
        }
    }

    private void CheckConventions(JsonElement map)
    {
        if (map.ValueKind != JsonValueKind.Object || JsonFile.String(map, "orientation") != "orthogonal")
        {
            throw new ContentException(_shownAs + ": only orthogonal maps are read");
        }
        if (JsonFile.Int(map, "tilewidth", 0) != TileSize || JsonFile.Int(map, "tileheight", 0) != TileSize)
        {
            throw new ContentException($"{_shownAs}: tiles must be {TileSize}×{TileSize} pixels");
        }
        if (JsonFile.Bool(map, "infinite", false))
        {
            throw new ContentException(_shownAs + ": infinite maps are not read; untick \"Infinite\" in the map properties");
        }
    }

    /// <summary>
    /// A tileset draws from the atlas named after its image (a theme atlas "Bamboo.png" is the atlas "Bamboo"); a
    /// tileset without an image falls back to the map's <c>theme</c> property.
    /// </summary>
    private List<TiledTileset> ReadTilesets(JsonElement map, string? theme)
    {
        var tilesets = new List<TiledTileset>();
        foreach (var entry in JsonFile.List(map, "tilesets"))
        {
            var firstGid = JsonFile.Int(entry, "firstgid", 0);
            if (JsonFile.String(entry, "source") is { } source)
            {
                var file = ContentPath.Resolve(_content.Root, Path.GetDirectoryName(_file)!, source);
                if (file is null || !File.Exists(file))
                {
                    _content.Fail($"{_shownAs}: tileset '{source}' not found");
                    continue;
                }
                using var external = JsonFile.Read(file, source);
                tilesets.Add(ReadTileset(external.RootElement, firstGid, theme, source));
            }
            else
            {
                tilesets.Add(ReadTileset(entry, firstGid, theme, JsonFile.String(entry, "name") ?? "tileset"));
            }
        }
        return tilesets;
    }

    private TiledTileset ReadTileset(JsonElement tileset, int firstGid, string? theme, string shownAs)
    {
        var image = JsonFile.String(tileset, "image");
        if (image is not null && JsonFile.Int(tileset, "columns", SpriteAtlas.TileColumns) != SpriteAtlas.TileColumns)
        {
            _content.Fail($"{_shownAs}: tileset {shownAs} must have {SpriteAtlas.TileColumns} columns, like the theme atlases");
        }
        var atlasName = image is not null ? Path.GetFileNameWithoutExtension(image) : theme ?? string.Empty;
        var atlas = atlasName.Length > 0 ? _content.FindAtlas(atlasName) : null;
        if (atlas is null)
        {
            _content.Fail($"{_shownAs}: tileset {shownAs}: atlas '{atlasName}' not found in Sprites/");
        }
        return new TiledTileset(firstGid, atlas);
    }

    private void ReadLayers(JsonElement parent, Vector2 parentOffset)
    {
        foreach (var layer in JsonFile.List(parent, "layers"))
        {
            var name = JsonFile.String(layer, "name") ?? "Layer";
            var offset = parentOffset + new Vector2(JsonFile.Float(layer, "offsetx", 0f), JsonFile.Float(layer, "offsety", 0f));
            try
            {
                ReadLayer(layer, name, offset);
            }
            catch (ContentException error)
            {
                _content.Fail($"{_shownAs}: layer '{name}': {error.Message}");
            }
        }
    }

    private void ReadLayer(JsonElement layer, string name, Vector2 offset)
    {
        switch (JsonFile.String(layer, "type"))
        {
            case "tilelayer":
                var built = _tiles.Build(layer, name, offset, _tileLayerCount++, _scene);
                _placed.Add(new PlacedObject([built], null, true, default, _shownAs));
                break;
            case "objectgroup":
                foreach (var source in JsonFile.List(layer, "objects"))
                {
                    if (_objects.Place(source, offset) is { } placed)
                    {
                        _placed.Add(placed);
                    }
                }
                break;
            case "group":
                ReadLayers(layer, offset);
                break;
            case "imagelayer":
                // Backgrounds are templates with their own parallax; an image layer is only a guide in the editor.
                break;
            default:
                throw new ContentException($"unknown layer type '{JsonFile.String(layer, "type")}'");
        }
    }
}
