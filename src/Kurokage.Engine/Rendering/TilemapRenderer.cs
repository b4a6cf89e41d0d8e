namespace Kurokage.Engine.Rendering;

/// <summary>A grid of tiles drawn from one atlas; cell (0, 0) is the bottom-left, one world unit per cell.</summary>
public sealed class TilemapRenderer : Renderer
{
    public int width;

    public int height;

    /// <summary>Row-major from the bottom row; null cells are empty.</summary>
    public Sprite?[] tiles = [];
}
