namespace Kurokage.LevelGen;

/// <summary>A map's tile ids addressed in world tiles (x from the left, y up from the bottom), stored top row first as Tiled keeps them.</summary>
internal sealed class TileGrid
{
    private readonly int[] _cells;

    public TileGrid(int width, int height)
    {
        Width = width;
        Height = height;
        _cells = new int[width * height];
        Array.Fill(_cells, -1);
    }

    public int Width { get; }

    public int Height { get; }

    public int[] Cells => _cells;

    /// <summary>Fills columns <paramref name="x0"/>..<paramref name="x1"/> and rows <paramref name="y0"/>..<paramref name="y1"/>, inclusive; −1 empties them.</summary>
    public void Fill(int x0, int x1, int y0, int y1, int tile)
    {
        for (var y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (var x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                _cells[((Height - 1 - y) * Width) + x] = tile;
            }
        }
    }

    public bool IsSolid(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height && _cells[((Height - 1 - y) * Width) + x] >= 0;

    /// <summary>Gives every solid cell with open air above it the top tile, every other solid cell the fill tile.</summary>
    public void Dress(ThemeTiles tiles)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (IsSolid(x, y))
                {
                    _cells[((Height - 1 - y) * Width) + x] = IsSolid(x, y + 1) ? tiles.GroundFill : tiles.GroundTop;
                }
            }
        }
    }
}
