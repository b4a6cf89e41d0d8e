using Kurokage.Engine.Content;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Scenes;

/// <summary>A tileset of a map: the first global tile id it covers and the atlas its tiles are drawn from.</summary>
internal sealed class TiledTileset
{
    public TiledTileset(int firstGid, SpriteAtlas? atlas)
    {
        FirstGid = firstGid;
        Atlas = atlas;
    }

    public int FirstGid { get; }

    /// <summary>Null when the atlas is missing: the layer keeps its colliders but draws nothing.</summary>
    public SpriteAtlas? Atlas { get; }

    public Sprite? Tile(int gid) => Atlas?.Tile(gid - FirstGid);
}
