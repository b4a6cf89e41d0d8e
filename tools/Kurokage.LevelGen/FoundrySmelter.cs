namespace Kurokage.LevelGen;

/// <summary>
/// The foundry's second level: the smelter, where the floor itself moves. A fire worm comes at the ninja on the
/// first stretch of floor; three ferries in a chain cross a long channel of molten metal, each meeting the next at
/// the end of its run; a mechanical spider crawls round a block on the far bank; a climb of ledges up the
/// smelter's side ends on one that crumbles, with a box on a high ledge for whoever leaps back from it; spikes on a
/// cycle and a second worm guard the smelter top; a drop leads into the casting hall, where three presses hang from
/// the ceiling with safe spots between them, and a war droid waits at the hall's end before the exit.
/// </summary>
internal static class FoundrySmelter
{
    public const int Width = 192;
    public const int Height = 30;

    private const int Floor = 4;
    private const int SmelterTop = Floor + 12;
    private const int HallCeiling = Floor + 9;
    private const int ExitStep = Floor + 2;

    // The ferries share a speed, a run and a pause, so each reaches the end of its run as the next reaches its own.
    private const float FerrySpeed = 2.5f;
    private const float FerryPause = 1.5f;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new FoundryKit(Width, Height, Floor);
        kit.Pit(23, 58);
        // The spider's block.
        kit.Ground.Fill(68, 70, Floor, Floor + 1, 0);
        // The ledges up the smelter's side, and the high ledge with the box.
        kit.Ground.Fill(79, 81, Floor, Floor + 2, 0);
        kit.Ground.Fill(85, 87, Floor + 5, Floor + 5, 0);
        kit.Ground.Fill(75, 78, Floor + 11, Floor + 11, 0);
        kit.Ground.Fill(90, 130, Floor, SmelterTop - 1, 0);
        // The casting hall: its ceiling holds the presses' housings, and the wall above it reaches the top of the
        // map, so the way on from the smelter is the drop in front of it.
        kit.Ground.Fill(136, 176, HallCeiling, Height - 1, 0);
        kit.Press(146, lead: 4f);
        kit.Press(153, lead: 3.5f);
        kit.Press(160, lead: 3.5f);
        kit.Ground.Fill(178, Width - 2, Floor, ExitStep - 1, 0);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Floor, 188f, ExitStep);
        HarbourKit.Enemy(map, "FireWorm", 14f, Floor);
        // The first comes back for the ninja; the chain runs so each reaches its end of a hop as the next one does.
        FoundryKit.Ferry(map, 32.5f, 25.5f, Floor, FerrySpeed, FerryPause);
        FoundryKit.Ferry(map, 36.5f, 43.5f, Floor + 2, FerrySpeed, FerryPause);
        FoundryKit.Ferry(map, 55f, 48f, Floor, FerrySpeed, FerryPause);
        HarbourKit.CheckPoint(map, 62.5f, Floor);
        var round = map.AddPath("SpiderRound", "Level/WayPointPath", closed: false,
            [(67.5f, Floor), (67.5f, Floor + 2.3f), (71.5f, Floor + 2.3f), (71.5f, Floor), (67.5f, Floor)]);
        HarbourKit.Enemy(map, "MecaSpider", 67.5f, Floor, ("MecaSpiderFollowPointsState.wayPointsManager", "object", round));
        map.AddObject("Crumbling", "Level/Platforms/FallDownPlatform", 80.5f, Floor + 8.75f);
        HarbourKit.PowerUpBox(map, 76.5f, Floor + 12f);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 78f, Floor + 12.5f);
        HarbourKit.CheckPoint(map, 93.5f, SmelterTop);
        kit.SpikeStrip(map, 100f, 0.2f);
        kit.SpikeStrip(map, 106f, 1.0f);
        HarbourKit.Enemy(map, "FireWorm", 122f, SmelterTop);
        HarbourKit.CheckPoint(map, 140.5f, Floor);
        HarbourKit.Enemy(map, "WarDroid", 172f, Floor + 4f);
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }
}
