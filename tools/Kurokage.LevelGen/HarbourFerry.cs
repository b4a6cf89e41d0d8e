namespace Kurokage.LevelGen;

/// <summary>
/// The harbour's second level: the floating vehicles. The first one hovers still over a gap a plain jump clears
/// anyway, so standing on one is learnt for free; a giant crab guards the ferry pier; the ferry sets off once boarded
/// and crosses the open harbour while jellyfish drift at it, struck from the deck; a truck low on fuel sinks under
/// the ninja on the way to the last pier, where a second crab waits. A crane's hanging crates, climbed by wall jumps,
/// hold a box.
/// </summary>
internal static class HarbourFerry
{
    public const int Width = 170;
    public const int Height = 24;

    private const int Deck = 5;
    private const int QuayTop = Deck + 2;
    private const int FerryFrom = 45;
    private const int FerryTo = 96;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new HarbourKit(Width, Height);
        kit.Pier(1, 20, Deck);
        kit.Pier(26, 43, Deck);
        // A crane's two hanging loads of crates, high enough to walk under, with a shaft between them climbed by wall
        // jumps to the box on the taller one.
        kit.Ground.Fill(30, 31, Deck + 3, Deck + 7, 0);
        kit.Ground.Fill(35, 36, Deck + 3, Deck + 8, 0);
        kit.Pier(99, 118, Deck);
        kit.Pier(128, 155, Deck);
        // The exit quay, a step up: the last crab is cornered against it.
        kit.Pier(156, Width - 2, QuayTop);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Deck, 165f, QuayTop);
        FloatingVehicles.Add(map, "SteppingStone", "Police", 23f, Deck, ("vehicleSkinId", "Skin1"));
        HarbourKit.PowerUpBox(map, 35.5f, Deck + 9f);
        HarbourKit.Enemy(map, "GiantCrab", 41f, Deck);
        HarbourKit.CheckPoint(map, 27.5f, Deck);
        var ferryPath = map.AddPath("FerryPath", "Level/WayPointPath", closed: false, [(FerryFrom, Deck + 0.5f), (FerryTo, Deck + 0.5f)]);
        FloatingVehicles.Add(map, "Ferry", "VRed", FerryFrom, Deck + 0.5f,
            ("vehicleSkinId", "Skin4"), ("floatingVehicleType", "FollowPathActivateByPlayer"), ("centerMassType", "CentralNormal"),
            ("vehicleWeight", "Heavy"), ("stopOnFinalWayPoint", true), ("moveSpeed", 3f), ("wayPointManager", ferryPath));
        HarbourKit.Enemy(map, "Medusa", 66f, Deck + 1.6f);
        HarbourKit.Enemy(map, "Medusa", 84f, Deck + 1.6f);
        HarbourKit.CheckPoint(map, 101.5f, Deck);
        FloatingVehicles.Add(map, "SinkingTruck", "Truck", 123f, Deck,
            ("vehicleSkinId", "Skin2"), ("fuelLevel", "Middle"), ("centerMassType", "CentralEasy"), ("vehicleWeight", "Middle"),
            ("fallingDelay", 0.6f), ("speedFalling", 0.8f));
        HarbourKit.Enemy(map, "GiantCrab", 153f, Deck);
        HarbourKit.PowerUpBox(map, 140f, Deck);
        CameraRig.Add(map, 10f, Deck + 5.6f);
        return map;
    }
}
