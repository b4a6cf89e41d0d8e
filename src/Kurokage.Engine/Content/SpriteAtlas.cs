using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Content;

/// <summary>
/// One texture's sprites, animations and tiles (content/Sprites/&lt;Atlas&gt;.json). Theme atlases double as Tiled
/// tilesets: 64 columns of 32×32 tiles, tile id = row × 64 + column from the top-left.
/// </summary>
internal sealed class SpriteAtlas
{
    public const int TileSize = 32;
    public const int TileColumns = 64;

    private readonly Dictionary<int, Sprite> _tiles = [];
    private readonly Dictionary<string, int> _tileIds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _tileNames = [];

    public SpriteAtlas(string name, string? texture, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>The texture of every sprite that names none; null when each sprite names its own.</summary>
    public string? Texture { get; }

    public float PixelsPerUnit { get; }

    public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AnimationClip> Animations { get; } = new(StringComparer.Ordinal);

    public Sprite? FindSprite(string localName)
    {
        if (Sprites.TryGetValue(localName, out var sprite))
        {
            return sprite;
        }
        return _tileIds.TryGetValue(localName, out var id) ? Tile(id) : null;
    }

    /// <summary>Gives a tile a name, so templates can name it like any sprite.</summary>
    public void NameTile(string localName, int id)
    {
        _tileIds[localName] = id;
        _tileNames[id] = localName;
    }

    /// <summary>The tile sprite for a tileset id, made on first use; pivot at its bottom-left corner.</summary>
    public Sprite? Tile(int id)
    {
        if (id < 0 || Texture is null)
        {
            return null;
        }
        if (!_tiles.TryGetValue(id, out var tile))
        {
            tile = new Sprite(
                Name + "/" + (_tileNames.TryGetValue(id, out var tileName) ? tileName : "#" + id),
                Texture,
                id % TileColumns * TileSize,
                id / TileColumns * TileSize,
                TileSize,
                TileSize,
                Vector2.Zero,
                PixelsPerUnit);
            _tiles[id] = tile;
        }
        return tile;
    }
}
