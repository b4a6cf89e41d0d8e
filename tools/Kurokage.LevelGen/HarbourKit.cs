namespace Kurokage.LevelGen;

/// <summary>
/// What every harbour level is built from: piers standing in deadly water, and the two portals with their spawn
/// points. The ground grid and the water grid are kept apart so the water draws behind the piers and never collides.
/// </summary>
internal sealed class HarbourKit
{
    /// <summary>The top of the water; a pier's deck stands two tiles above it.</summary>
    public const int WaterTop = 3;

    // Theme tile ids are the same in every theme.
    private const int HazardTop = 18;
    private const int HazardFill = 19;

    private readonly TileGrid _water;

    public HarbourKit(int width, int height)
    {
        Ground = new TileGrid(width, height);
        _water = new TileGrid(width, height);
        _water.Fill(1, width - 2, 0, WaterTop - 1, HazardFill);
        _water.Fill(1, width - 2, WaterTop, WaterTop, HazardTop);
        Ground.Fill(0, 0, 0, height - 1, 0);
        Ground.Fill(width - 1, width - 1, 0, height - 1, 0);
    }

    public TileGrid Ground { get; }

    /// <summary>A solid block from the sea bed up to <paramref name="top"/> (the deck the ninja stands on).</summary>
    public void Pier(int x0, int x1, int top) => Ground.Fill(x0, x1, 0, top - 1, 0);

    /// <summary>
    /// The map with the water behind the ground, dressed in the theme's edges and corners and now and then a prop, one kill zone along every stretch of open water, and the
    /// level manager of the harbour mission.
    /// </summary>
    public TiledMapWriter Build(ThemeTiles tiles)
    {
        var map = new TiledMapWriter(Ground.Width, Ground.Height, "Theme2");
        map.AddTileLayer("Water", _water.Cells, collision: false);
        map.AddTileLayer("Ground", AutoTile.Dress(Ground, new bool[Ground.Width, Ground.Height], tiles), collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        map.AddTileLayer("Deco", AutoTile.Decorate(Ground, tiles), collision: false);
        var start = -1;
        for (var x = 1; x < Ground.Width; x++)
        {
            var open = x < Ground.Width - 1 && !Ground.IsSolid(x, WaterTop);
            if (open && start < 0)
            {
                start = x;
            }
            else if (!open && start >= 0)
            {
                map.AddObject("Water", "Level/KillZone", (start + x) / 2f, WaterTop - 0.5f, x - start, 1f);
                start = -1;
            }
        }
        return map;
    }

    /// <summary>The return portal at <paramref name="returnX"/> and the next-level portal at <paramref name="nextX"/>, each on the deck below it, with the ninja at the return spawn.</summary>
    public static void Portals(TiledMapWriter map, float returnX, float returnFloor, float nextX, float nextFloor)
    {
        var returnSpawn = map.AddObject("ReturnSpawn", "Level/SpawnPoint", returnX + 3f, returnFloor + 0.8f);
        map.AddObject("ReturnPortal", "Level/ScenePortal", returnX, returnFloor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "ReturnPortal"), ("ScenePortal.spawnPosition", "object", returnSpawn));
        var nextSpawn = map.AddObject("NextSpawn", "Level/SpawnPoint", nextX - 3f, nextFloor + 0.8f);
        map.AddObject("NextLevelPortal", "Level/ScenePortal", nextX, nextFloor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "NextLevelPortal"), ("ScenePortal.spawnPosition", "object", nextSpawn));
        map.AddObject("Ninja", "Player/Ninja", returnX + 3f, returnFloor + 0.8f);
    }

    public static void CheckPoint(TiledMapWriter map, float x, float floor) => map.AddObject("CheckPoint", "Level/CheckPoint", x, floor + 1f, 1f, 2f);

    public static void Enemy(TiledMapWriter map, string enemy, float x, float floor, params (string Name, string Type, object Value)[] extra) =>
        map.AddObject(enemy, "Enemies/" + enemy, x, floor + 0.1f, properties: [("EnemyBehaviour.startFacingLeft", "bool", true), .. extra]);

    public static void PowerUpBox(TiledMapWriter map, float x, float floor) => map.AddObject("PowerUpBox", "PowerUps/PowerUpBox", x, floor);
}
