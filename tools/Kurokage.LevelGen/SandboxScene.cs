/*
 * Fills a tile array directly, top row first, and hands it to TiledMapWriter with one sandbox
 * object and a camera.
 */
namespace Kurokage.LevelGen;

/// <summary>The developer scene that shows and measures the engine: a floor with gaps that crates rain through.</summary>
internal static class SandboxScene
{
    private const int Width = 20;
    private const int Height = 12;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var map = new TiledMapWriter(Width, Height, "Theme1");
        var data = new int[Width * Height];
        Array.Fill(data, -1);
        for (var column = 0; column < Width; column++)
        {
            // Columns 3 to 7 and 12 to 16 stay at -1, which AddTileLayer writes as 0, Tiled's
            // empty cell.
            var gap = column is (>= 3 and <= 7) or (>= 12 and <= 16);
            if (!gap)
            {
                data[((Height - 1) * Width) + column] = tiles.GroundTop;
            }
        }
        // Stops short of the last row, the map's bottom, so both corners keep the ground tile.
        for (var row = 0; row < Height - 1; row++)
        {
            data[row * Width] = tiles.Wall;
            data[(row * Width) + Width - 1] = tiles.Wall;
        }
        map.AddTileLayer("Ground", data, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        map.AddObject("Sandbox", "Sandbox/Sandbox", 1.2f, 1.6f);
        map.AddObject("Main Camera", "UI/MenuCamera", Width / 2f, 5.625f);
        return map;
    }
}
