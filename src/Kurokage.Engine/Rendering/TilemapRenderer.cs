using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// A grid of tiles drawn from one atlas; cell (0, 0) is the bottom-left, one world unit per cell, placed at its
/// object's position (tile layers are never rotated or scaled). Only the cells inside the camera's view are drawn.
/// </summary>
public sealed class TilemapRenderer : Renderer, ITextureUser
{
    public int width;

    public int height;

    /// <summary>Row-major from the bottom row; null cells are empty.</summary>
    public Sprite?[] tiles = [];

    public void CollectTextures(HashSet<string> textures)
    {
        foreach (var tile in tiles)
        {
            if (tile is not null)
            {
                textures.Add(tile.Texture);
            }
        }
    }

    public Sprite? GetTile(int x, int y) =>
        x >= 0 && x < width && y >= 0 && y < height && (y * width) + x < tiles.Length ? tiles[(y * width) + x] : null;

    public override bool TryGetBounds(out WorldRect bounds)
    {
        if (width <= 0 || height <= 0)
        {
            bounds = default;
            return false;
        }
        var origin = Transform.Position;
        bounds = new WorldRect(origin.X, origin.Y, origin.X + width, origin.Y + height);
        return true;
    }

    internal override void EmitDraws(in WorldRect view, List<SpriteDraw> output)
    {
        var origin = Transform.Position;
        var firstX = Math.Max(0, (int)MathF.Floor(view.MinX - origin.X));
        var firstY = Math.Max(0, (int)MathF.Floor(view.MinY - origin.Y));
        var lastX = Math.Min(width - 1, (int)MathF.Ceiling(view.MaxX - origin.X) - 1);
        var lastY = Math.Min(height - 1, (int)MathF.Ceiling(view.MaxY - origin.Y) - 1);
        for (var y = firstY; y <= lastY; y++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                var tile = GetTile(x, y);
                if (tile is null || tile.Width <= 0 || tile.Height <= 0)
                {
                    continue;
                }
                // Each tile is stretched to fill its cell, whatever its pixel size.
                var size = tile.WorldSize;
                var position = new Vector2(origin.X + x + tile.Pivot.X, origin.Y + y + tile.Pivot.Y);
                output.Add(Draw(tile, position, 0f, new Vector2(1f / size.X, 1f / size.Y), color));
            }
        }
    }
}
