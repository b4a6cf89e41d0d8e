namespace Kurokage.LevelGen;

/// <summary>
/// The foundry's first level: the works floor, where things fall from above. The first press is triggered far ahead
/// of it, so a running ninja sees it slam the floor and is past before it comes again; spikes on a cycle come next;
/// a ferry carries the ninja over the first molten pit to a sentry robot guarding the landing; a chimney and the
/// furnace wall make a shaft climbed by wall jumps to the furnace top, where a ledge above holds a box. Off the furnace, two presses fall close together with a safe spot between them: run under the first
/// and it catches you, so the idea learnt at the start is turned round. A turret fires across the last pit and a war
/// droid comes at the ninja on the step up to the exit.
/// </summary>
internal static class FoundryFloor
{
    public const int Width = 176;
    public const int Height = 28;

    private const int Floor = 4;
    private const int FurnaceTop = Floor + 7;
    private const int ExitStep = Floor + 3;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new FoundryKit(Width, Height, Floor);
        // The first press, met where the floor is safe all round.
        kit.Press(19, lead: 9f);
        // A low duct over the spikes: no jumping them, only timing them.
        kit.Ground.Fill(25, 35, Floor + 2, Floor + 3, 0);
        kit.Pit(40, 54);
        // The sentry's step, cover from its bullets on the way to it.
        kit.Ground.Fill(64, 67, Floor, Floor + 1, 0);
        // The chimney hanging before the furnace wall: the climbing shaft between them.
        kit.Ground.Fill(74, 75, Floor + 3, Floor + 9, 0);
        kit.Ground.Fill(79, 98, Floor, FurnaceTop - 1, 0);
        // The ledge over the furnace, taken with a double jump.
        kit.Ground.Fill(86, 90, FurnaceTop + 3, FurnaceTop + 3, 0);
        // Two presses close together; the spot between them is safe.
        kit.Press(108, lead: 4f);
        kit.Press(114, lead: 3.5f);
        kit.Pit(126, 133);
        kit.Ground.Fill(139, 144, Floor, Floor + 1, 0);
        kit.Ground.Fill(160, Width - 2, Floor, ExitStep - 1, 0);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Floor, 172f, ExitStep);
        kit.SpikeStrip(map, 28f, 0.3f);
        kit.SpikeStrip(map, 33f, 1.1f);
        FoundryKit.Ferry(map, 41.5f, 53.5f, Floor, speed: 3f, pause: 1.2f);
        HarbourKit.CheckPoint(map, 58.5f, Floor);
        HarbourKit.Enemy(map, "RoboSoldier", 70f, Floor);
        HarbourKit.PowerUpBox(map, 88f, FurnaceTop + 4f);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 89.5f, FurnaceTop + 4.5f);
        HarbourKit.CheckPoint(map, 102.5f, Floor);
        HarbourKit.CheckPoint(map, 120.5f, Floor);
        HarbourKit.Enemy(map, "TurretA1", 142f, Floor + 2f);
        HarbourKit.Enemy(map, "WarDroid", 156f, Floor + 4f);
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }
}
