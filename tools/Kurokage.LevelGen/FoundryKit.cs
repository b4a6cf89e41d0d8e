namespace Kurokage.LevelGen;

/// <summary>
/// What every foundry level is built from: a works floor with pits of molten metal cut into it, presses hanging
/// from housings overhead that drop when the ninja runs under their trigger, and spike strips on a cycle. The molten
/// metal is its own grid, drawn behind the ground and never colliding; each pit gets one kill zone.
/// </summary>
internal sealed class FoundryKit
{
    // Theme tile ids are the same in every theme.
    private const int HazardTop = 18;
    private const int HazardFill = 19;

    // How far a press falls: the activator's speed times its delay before hauling it back up.
    private const float PressSpeed = 14f;
    private const float PressFall = 0.47f;

    private readonly TileGrid _molten;
    private readonly List<(int X0, int X1, int Surface)> _pits = [];
    private readonly List<(int X, float Lead)> _presses = [];

    public FoundryKit(int width, int height, int floor)
    {
        Floor = floor;
        Ground = new TileGrid(width, height);
        _molten = new TileGrid(width, height);
        Ground.Fill(0, width - 1, 0, floor - 1, 0);
        Ground.Fill(0, 0, 0, height - 1, 0);
        Ground.Fill(width - 1, width - 1, 0, height - 1, 0);
    }

    public TileGrid Ground { get; }

    /// <summary>The top of the works floor, where the ninja stands between the pits.</summary>
    public int Floor { get; }

    // The housing's underside sits a tile above the press's reach, so the press is drawn tucked into it.
    private int PressHousing => Floor + (int)MathF.Ceiling(PressSpeed * PressFall) + 1;

    /// <summary>A pit of molten metal over columns <paramref name="x0"/>..<paramref name="x1"/>, its surface two tiles under the floor.</summary>
    public void Pit(int x0, int x1)
    {
        Ground.Fill(x0, x1, 0, Floor - 1, -1);
        var surface = Floor - 2;
        _molten.Fill(x0, x1, 0, surface - 1, HazardFill);
        _molten.Fill(x0, x1, surface, surface, HazardTop);
        _pits.Add((x0, x1, surface));
    }

    /// <summary>
    /// A press over column <paramref name="x"/>: its housing hangs above the floor and the press falls the moment the
    /// ninja enters the trigger <paramref name="lead"/> tiles before it, slams the floor and is hauled back slowly.
    /// </summary>
    public void Press(int x, float lead)
    {
        Ground.Fill(x - 1, x + 1, PressHousing, PressHousing + 1, 0);
        _presses.Add((x, lead));
    }

    /// <summary>A spike strip on the floor centred on <paramref name="x"/>, out for a while after <paramref name="delay"/> seconds, then in.</summary>
    public void SpikeStrip(TiledMapWriter map, float x, float delay) =>
        map.AddObject("Spikes", "Level/Traps/Spikes", x, Floor, properties: ("Spikes.activationDelay", "float", delay));

    /// <summary>
    /// A ferry flush with <paramref name="deck"/>, shuttling from <paramref name="from"/> to <paramref name="to"/> and
    /// back at <paramref name="speed"/>, resting <paramref name="pause"/> seconds at each end.
    /// </summary>
    public static void Ferry(TiledMapWriter map, float from, float to, int deck, float speed, float pause)
    {
        var path = map.AddPath("FerryPath", "Level/WayPointPath", closed: false, [(from, deck - 0.25f), (to, deck - 0.25f)],
            ("WayPointsManager.hasReturn", "bool", true));
        map.AddObject("Ferry", "Level/Platforms/MovingPlatform", from, deck - 0.25f,
            properties: [("FollowWayPoints.wayPointsManager", "object", path), ("FollowWayPoints.speed", "float", speed),
                ("FollowWayPoints.delayBetwenPoints", "float", pause)]);
    }

    /// <summary>The map with the molten metal behind the dressed ground, a kill zone over every pit, and the presses with their triggers.</summary>
    public TiledMapWriter Build(ThemeTiles tiles)
    {
        Ground.Dress(tiles);
        var map = new TiledMapWriter(Ground.Width, Ground.Height, "Theme3");
        map.AddTileLayer("Molten", _molten.Cells, collision: false);
        map.AddTileLayer("Ground", Ground.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        foreach (var (x0, x1, surface) in _pits)
        {
            map.AddObject("Molten", "Level/KillZone", (x0 + x1 + 1) / 2f, surface - 0.5f, x1 - x0 + 1, 1f);
        }
        foreach (var (x, lead) in _presses)
        {
            var press = map.AddObject("Press", "Level/Traps/Crusher", x + 0.5f, Floor + 0.72f + (PressSpeed * PressFall));
            map.AddObject("PressTrigger", "Level/Traps/TrapActivator", x + 0.5f - lead, Floor + 1.5f, 1f, 3f,
                ("TrapActivator.moveTrap", "object", press), ("TrapActivator.moveTrapDirection", "string", "Down"),
                ("TrapActivator.speed", "float", PressSpeed), ("TrapActivator.returnDelay", "float", PressFall),
                ("TrapActivator.returnSpeed", "float", 3f));
        }
        return map;
    }
}
