namespace Kurokage.LevelGen;

/// <summary>
/// The room a final boss is fought in, as a developer scene <c>Arena&lt;Boss&gt;</c>: a walled floor with a ledge on
/// each side to get above the boss's reach, the way back at the left, and at the right the way on, shut until the
/// boss dies. The mission levels end in these rooms.
/// </summary>
internal static class BossArena
{
    public const int Width = 32;

    /// <summary>The end walls are this thick: a boss teleporting beside a ninja at a wall lands inside it and picks the other side.</summary>
    private const int WallThickness = 3;
    // Low enough that the camera, bounded by the map, always keeps the floor in view.
    public const int Height = 12;
    public const int Floor = 3;

    /// <summary>Height of the two side ledges' top above the map's bottom.</summary>
    public const int LedgeTop = Floor + 4;

    /// <summary>The open floor runs from here to <see cref="Width"/> minus this.</summary>
    public const int Inner = WallThickness;

    /// <summary>
    /// Writes the arena of <paramref name="boss"/> (its template is <c>Bosses/&lt;boss&gt;</c>) for <paramref name="mission"/>,
    /// the boss standing at <paramref name="bossX"/>; <paramref name="dress"/> adds what the boss's states use and
    /// returns the boss's properties that point at it.
    /// </summary>
    public static TiledMapWriter Build(string boss, int mission, ThemeTiles tiles, float bossX, Func<TiledMapWriter, (string Name, string Type, object Value)[]>? dress = null)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        grid.Fill(0, WallThickness - 1, 0, Height - 1, 0);
        grid.Fill(Width - WallThickness, Width - 1, 0, Height - 1, 0);
        grid.Fill(WallThickness + 3, WallThickness + 6, LedgeTop - 1, LedgeTop - 1, 0);
        grid.Fill(Width - WallThickness - 7, Width - WallThickness - 4, LedgeTop - 1, LedgeTop - 1, 0);
        grid.Dress(tiles);
        var map = new TiledMapWriter(Width, Height, "Theme" + mission);
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);

        const float floor = Floor;
        map.AddObject("PlayableScene", "Level/PlayableScene", 1f, 1f);
        DeveloperScene.AddManager(map, godMode: false);
        LevelDirector.Add(map, mission);
        var returnSpawn = map.AddObject("ReturnSpawn", "Level/SpawnPoint", WallThickness + 3f, floor + 0.8f);
        map.AddObject("ReturnPortal", "Level/ScenePortal", WallThickness + 1f, floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "ReturnPortal"), ("ScenePortal.spawnPosition", "object", returnSpawn));
        var nextSpawn = map.AddObject("NextSpawn", "Level/SpawnPoint", Width - WallThickness - 3f, floor + 0.8f);
        map.AddObject("NextLevelPortal", "Level/ScenePortal", Width - WallThickness - 1f, floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "NextLevelPortal"), ("ScenePortal.spawnPosition", "object", nextSpawn),
            ("ScenePortal.active", "bool", false));
        (string Name, string Type, object Value)[] properties = [("EnemyBehaviour.startFacingLeft", "bool", true), .. dress?.Invoke(map) ?? []];
        map.AddObject(boss, "Bosses/" + boss, bossX, floor + 0.1f, 0, 0, properties);
        map.AddObject("Ninja", "Player/Ninja", WallThickness + 3f, floor + 0.8f);
        CameraRig.Add(map, 10f, floor + 5.6f);
        return map;
    }
}
