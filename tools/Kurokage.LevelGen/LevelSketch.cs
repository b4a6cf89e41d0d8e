namespace Kurokage.LevelGen;

/// <summary>
/// A level drawn as text, one character a tile, top row first, the way a designer sketches it on paper; the sketch
/// becomes a first draft of the map, with its terrain dressed in the theme's edge and corner tiles, and with the
/// objects every level needs. Objects that need more than a spot (paths, movers, properties) are added in code on
/// the returned map, in world units (x from the left edge, y up from the bottom).
/// </summary>
/// <remarks>
/// <code>
/// #  ground            =  a thin ledge (solid, drawn as a platform)
/// ^  spikes on the floor of the cell      ~  a kill zone (a fall that ends the run)
/// S  the start: return portal, its spawn point and the ninja, standing on the cell's floor
/// E  the exit: next-level portal and its spawn point          C  a checkpoint
/// B  a power-up box    $  gold    ?  a scroll     D  a dash target (in the air)
/// any other letter: an object of the template the level's legend gives it, standing on the cell's floor
/// </code>
/// </remarks>
internal static class LevelSketch
{
    public const char Ground = '#';
    public const char Ledge = '=';

    private static readonly Dictionary<char, string> Common = new()
    {
        ['C'] = "Level/CheckPoint",
        ['B'] = "PowerUps/PowerUpBox",
        ['$'] = "PowerUps/PickUps/Gold",
        ['?'] = "PowerUps/PickUps/Scroll",
        ['D'] = "Level/DashTarget",
        ['^'] = "Level/SpikeStrip",
    };

    /// <summary>The map of <paramref name="rows"/> in mission <paramref name="mission"/>'s theme.</summary>
    public static TiledMapWriter Build(int mission, ThemeTiles tiles, string[] rows, IReadOnlyDictionary<char, string> legend)
    {
        var height = rows.Length;
        var width = 0;
        foreach (var row in rows)
        {
            width = Math.Max(width, row.Length);
        }
        var terrain = new TileGrid(width, height);
        var ledges = new bool[width, height];
        for (var r = 0; r < height; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                var cell = rows[r][x];
                if (cell is Ground or Ledge)
                {
                    terrain.Fill(x, x, height - 1 - r, height - 1 - r, 0);
                    ledges[x, height - 1 - r] = cell == Ledge;
                }
            }
        }
        var map = new TiledMapWriter(width, height, "Theme" + mission);
        map.AddTileLayer("Ground", AutoTile.Dress(terrain, ledges, tiles), collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        map.AddTileLayer("Deco", AutoTile.Decorate(terrain, tiles), collision: false);

        (float X, float Y)? start = null;
        for (var r = 0; r < height; r++)
        {
            for (var x = 0; x < rows[r].Length; x++)
            {
                var cell = rows[r][x];
                float y = height - 1 - r;
                switch (cell)
                {
                    case Ground or Ledge or ' ' or '.':
                        break;
                    case 'S':
                        start = (x + 0.5f, y);
                        AddPortal(map, "Return", x + 0.5f, y, spawnX: x + 3f);
                        break;
                    case 'E':
                        AddPortal(map, "NextLevel", x + 0.5f, y, spawnX: x - 2.5f);
                        break;
                    case '~':
                        map.AddObject("KillZone", "Level/KillZone", x + 0.5f, y + 0.5f, 1f, 1f);
                        break;
                    case 'C':
                        map.AddObject("CheckPoint", Common[cell], x + 0.5f, y + 1f, 1f, 2f);
                        break;
                    case 'D':
                        map.AddObject("DashTarget", Common[cell], x + 0.5f, y + 0.5f);
                        break;
                    default:
                        var template = Common.TryGetValue(cell, out var common) ? common : legend.TryGetValue(cell, out var named) ? named
                            : throw new ArgumentException($"the sketch has '{cell}' at column {x}, row {r}, and no legend for it");
                        map.AddObject(template[(template.LastIndexOf('/') + 1)..], template, x + 0.5f, y + (template.StartsWith("Enemies/", StringComparison.Ordinal) ? 0.1f : 0f));
                        break;
                }
            }
        }
        if (start is not { } spawn)
        {
            throw new ArgumentException("the sketch has no start (S)");
        }
        map.AddObject("Ninja", "Player/Ninja", spawn.X + 2.5f, spawn.Y + 0.8f);
        CameraRig.Add(map, spawn.X + 6f, spawn.Y + 5.6f);
        return map;
    }

    private static void AddPortal(TiledMapWriter map, string kind, float x, float floor, float spawnX)
    {
        var spawn = map.AddObject(kind == "Return" ? "ReturnSpawn" : "NextSpawn", "Level/SpawnPoint", spawnX, floor + 0.8f);
        map.AddObject(kind + "Portal", "Level/ScenePortal", x, floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", kind + "Portal"), ("ScenePortal.spawnPosition", "object", spawn));
    }
}
