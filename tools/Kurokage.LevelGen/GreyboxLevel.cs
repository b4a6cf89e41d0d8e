/*
 * Builds a flat placeholder map with three rows of ground and a wall at each end. The ground grid
 * becomes the single tile layer, then portals, spawn points, a checkpoint, the ninja and the
 * camera are placed relative to the ground's top. Other scene builders reuse the physics layer
 * number declared here.
 */
namespace Kurokage.LevelGen;

/// <summary>The stand-in layout every level starts from until it is designed.</summary>
internal static class GreyboxLevel
{
    public const int GroundLayer = 8;

    private const int Width = 100;

    /// <summary>Where the portal to the next level stands.</summary>
    public const float NextPortalX = Width - 4f;
    private const int Height = 24;
    private const int GroundRows = 3;
    private const int WallRows = 14;

    public static TiledMapWriter Build(string theme, ThemeTiles tiles)
    {
        var map = new TiledMapWriter(Width, Height, theme);
        map.AddTileLayer("Ground", GroundTiles(tiles), collision: true, physicsLayer: GroundLayer);

        const float floor = GroundRows;
        // Created before its portal, because the portal's spawnPosition property takes the object
        // returned here.
        var returnSpawn = map.AddObject("ReturnSpawn", "Level/SpawnPoint", 6f, floor + 0.8f);
        map.AddObject("ReturnPortal", "Level/ScenePortal", 3f, floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "ReturnPortal"), ("ScenePortal.spawnPosition", "object", returnSpawn));
        map.AddObject("CheckPoint", "Level/CheckPoint", Width / 2f, floor + 1f, 1f, 2f);
        var nextSpawn = map.AddObject("NextSpawn", "Level/SpawnPoint", Width - 8f, floor + 0.8f);
        map.AddObject("NextLevelPortal", "Level/ScenePortal", NextPortalX, floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "NextLevelPortal"), ("ScenePortal.spawnPosition", "object", nextSpawn));
        map.AddObject("Ninja", "Player/Ninja", 6f, floor + 0.8f);
        CameraRig.Add(map, 10f, floor + 5.6f);
        return map;
    }

    private static int[] GroundTiles(ThemeTiles tiles)
    {
        var data = new int[Width * Height];
        // A new array holds zeros, so cells are first set to -1, the empty value; open air keeps
        // it.
        Array.Fill(data, -1);
        for (var row = 0; row < Height; row++)
        {
            // Rows are stored top first: row 23 gives 0, the bottom, and row 0 gives 23.
            var fromBottom = Height - 1 - row;
            for (var column = 0; column < Width; column++)
            {
                var isEndWall = (column == 0 || column == Width - 1) && fromBottom < WallRows;
                // Tested before the walls, so columns 0 and 99 get ground tiles in the lowest
                // three rows and wall tiles from 3 to 13.
                if (fromBottom < GroundRows)
                {
                    data[(row * Width) + column] = fromBottom == GroundRows - 1 ? tiles.GroundTop : tiles.GroundFill;
                }
                else if (isEndWall)
                {
                    data[(row * Width) + column] = tiles.Wall;
                }
            }
        }
        return data;
    }
}
