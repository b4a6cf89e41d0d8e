namespace Kurokage.LevelGen;

/// <summary>
/// The harbour's third level: up and across two moored ships, on moving platforms. A cargo lift rises from a well
/// in the quay, where stepping off it costs nothing; the first ship's captain patrols a deck cut by an open hatch
/// over spikes, which she leaps; a sail hanging before the stern castle makes a shaft climbed by wall jumps; a
/// platform runs back and forth over open water from the stern to the second ship, a jellyfish drifting across its
/// way; the second ship's captain guards the exit. The first ship's hold, through a cargo door the lift passes, holds a box.
/// </summary>
internal static class HarbourShips
{
    public const int Width = 130;
    public const int Height = 26;

    private const int Quay = 5;
    private const int ShipDeck = 11;
    private const int HoldFloor = ShipDeck - 4;
    private const int SternTop = ShipDeck + 7;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new HarbourKit(Width, Height);
        kit.Pier(1, 13, Quay);
        // The lift's well: a floor under it, so the first ride can end in nothing worse than a step down.
        kit.Pier(14, 17, Quay - 1);
        kit.Pier(18, 59, ShipDeck);
        // The hold under the first deck, open to the lift through a cargo door in the hull: stepped into from the lift
        // on its way, and left the same way.
        kit.Ground.Fill(18, 44, HoldFloor, ShipDeck - 2, -1);
        // An open hatch over spikes the captain leaps.
        kit.Ground.Fill(47, 49, HoldFloor, ShipDeck - 1, -1);
        kit.Ground.Fill(55, 56, ShipDeck + 3, ShipDeck + 9, 0);
        kit.Pier(60, 70, SternTop);
        kit.Pier(96, Width - 2, ShipDeck);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Quay, 124f, ShipDeck);
        var lift = map.AddPath("LiftPath", "Level/WayPointPath", closed: false, [(15.5f, Quay - 0.75f), (15.5f, ShipDeck - 0.25f)],
            ("WayPointsManager.hasReturn", "bool", true));
        map.AddObject("CargoLift", "Level/Platforms/MovingPlatform", 15.5f, Quay - 0.75f, properties: ("FollowWayPoints.wayPointsManager", "object", lift));
        HarbourKit.CheckPoint(map, 20.5f, ShipDeck);
        HarbourKit.PowerUpBox(map, 33f, HoldFloor);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 30f, HoldFloor + 0.5f);
        for (var x = 47; x <= 49; x++)
        {
            map.AddObject("Spikes", "Level/SpikeStrip", x + 0.5f, HoldFloor);
        }
        var firstDeck = map.AddPath("FirstDeckPatrol", "Level/WayPointPath", closed: false, [(33f, ShipDeck), (45f, ShipDeck)]);
        HarbourKit.Enemy(map, "Capitana", 44f, ShipDeck, ("CapitanaPatrolStaste.wayPointsManager", "object", firstDeck));
        HarbourKit.CheckPoint(map, 63.5f, SternTop);
        var crossing = map.AddPath("CrossingPath", "Level/WayPointPath", closed: false, [(73.5f, SternTop - 0.25f), (92.5f, SternTop - 0.25f)],
            ("WayPointsManager.hasReturn", "bool", true));
        map.AddObject("Crossing", "Level/Platforms/MovingPlatform", 73.5f, SternTop - 0.25f, properties: ("FollowWayPoints.wayPointsManager", "object", crossing));
        HarbourKit.Enemy(map, "Medusa", 95f, SternTop + 1.4f);
        HarbourKit.CheckPoint(map, 99.5f, ShipDeck);
        var secondDeck = map.AddPath("SecondDeckPatrol", "Level/WayPointPath", closed: false, [(106f, ShipDeck), (117f, ShipDeck)]);
        HarbourKit.Enemy(map, "Capitana", 116f, ShipDeck, ("CapitanaPatrolStaste.wayPointsManager", "object", secondDeck));
        HarbourKit.PowerUpBox(map, 101f, ShipDeck);
        CameraRig.Add(map, 10f, Quay + 5.6f);
        return map;
    }
}
