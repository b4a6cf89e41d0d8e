namespace Kurokage.LevelGen;

/// <summary>
/// The first level: a course that asks for every move of the ninja once, left to right. A one-tile step; a spiked
/// pit only a double jump clears; a checkpoint; a shaft between two walls climbed by wall jumps; a ledge too high to
/// jump onto, taken by hanging on its edge and jumping out; and a gap to the exit platform crossed by dashing at the
/// targets floating over it.
/// </summary>
internal static class MoveSetCourse
{
    public const int Width = 100;
    public const int Height = 24;

    private const int Floor = 3;
    private const int Raised = 4;
    private const int PitFirst = 20;
    private const int PitLast = 33;
    private const int PitFloor = 1;
    private const int HighPlatform = 11;
    private const int LedgeTop = 14;
    private const int ExitTop = 18;

    public static TiledMapWriter Build(string theme, ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        const int solid = 0;
        // Bedrock, the start area and the raised floor after the step.
        grid.Fill(0, Width - 1, 0, Floor - 1, solid);
        grid.Fill(12, Width - 1, Floor, Raised - 1, solid);
        // The pit: its floor is lined with spikes.
        grid.Fill(PitFirst, PitLast, PitFloor, Raised - 1, -1);
        // The shaft: a wall hanging from above on the left, the high platform's face on the right.
        grid.Fill(45, 46, 7, 13, solid);
        grid.Fill(50, 61, Raised, HighPlatform - 1, solid);
        // The ledge, three tiles over the high platform.
        grid.Fill(62, 74, Raised, LedgeTop - 1, solid);
        // A lip at the ledge's far end, to stop a runner before the leap.
        grid.Fill(74, 74, LedgeTop, LedgeTop, solid);
        // The exit platform across the dash gap.
        grid.Fill(91, Width - 1, Raised, ExitTop - 1, solid);
        // Level ends.
        grid.Fill(0, 0, 0, Height - 1, solid);
        grid.Fill(Width - 1, Width - 1, 0, Height - 1, solid);
        grid.Dress(tiles);

        var map = new TiledMapWriter(Width, Height, theme);
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);

        var returnSpawn = map.AddObject("ReturnSpawn", "Level/SpawnPoint", 6f, Floor + 0.8f);
        map.AddObject("ReturnPortal", "Level/ScenePortal", 3f, Floor + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "ReturnPortal"), ("ScenePortal.spawnPosition", "object", returnSpawn));
        for (var x = PitFirst; x <= PitLast; x++)
        {
            map.AddObject("Spikes", "Level/SpikeStrip", x + 0.5f, PitFloor);
        }
        map.AddObject("CheckPoint", "Level/CheckPoint", 38.5f, Raised + 1f, 1f, 2f);
        map.AddObject("DashTarget", "Level/DashTarget", 79.5f, 16.5f);
        map.AddObject("DashTarget", "Level/DashTarget", 82.5f, 18.5f);
        var nextSpawn = map.AddObject("NextSpawn", "Level/SpawnPoint", 93f, ExitTop + 0.8f);
        map.AddObject("NextLevelPortal", "Level/ScenePortal", 96f, ExitTop + 1.5f, 2f, 3f,
            ("ScenePortal.portalType", "string", "NextLevelPortal"), ("ScenePortal.spawnPosition", "object", nextSpawn));
        map.AddObject("Ninja", "Player/Ninja", 6f, Floor + 0.8f);
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }
}
