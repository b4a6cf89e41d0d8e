namespace Kurokage.LevelGen;

/// <summary>
/// The harbour's first level: the docks, where the water kills and jellyfish drift in at head height. The first
/// jellyfish comes over the solid pier, where a miss costs a heart and nothing else; bobbing stepping stones cross
/// the first wide stretch of water; a warehouse is climbed up the gap between its wall and a hanging sign; its
/// captain patrols the roof; and the last jellyfish drifts over a gap the ninja has to jump, so it is struck from the
/// edge or waited out. An exit quay is reached by hanging on its edge. A crate shelf over the second pier holds a box.
/// </summary>
internal static class HarbourDocks
{
    public const int Width = 150;
    public const int Height = 26;

    private const int Deck = 5;
    private const int RoofTop = Deck + 7;
    private const int QuayTop = Deck + 4;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new HarbourKit(Width, Height);
        kit.Pier(1, 21, Deck);
        kit.Pier(26, 45, Deck);
        // The optional shelf over the second pier, taken with a double jump.
        kit.Ground.Fill(32, 36, Deck + 3, Deck + 3, 0);
        kit.Pier(58, 78, Deck);
        // The warehouse: its wall and the sign hanging before it make a shaft climbed by wall jumps.
        kit.Ground.Fill(74, 75, Deck + 3, Deck + 9, 0);
        kit.Pier(79, 96, RoofTop);
        // A rail at the roof's far end keeps its captain on it; the ninja hops it.
        kit.Ground.Fill(96, 96, RoofTop, RoofTop, 0);
        kit.Pier(99, 115, Deck);
        kit.Pier(123, 135, Deck);
        kit.Pier(136, Width - 2, QuayTop);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Deck, 145f, QuayTop);
        // The first jellyfish drifts in over dry boards.
        HarbourKit.Enemy(map, "Medusa", 40f, Deck + 1.4f);
        HarbourKit.PowerUpBox(map, 34.5f, Deck + 4f);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 33f, Deck + 4.5f);
        map.AddObject("SteppingStone", "Level/Platforms/BobbingPlatform", 49.5f, Deck - 0.25f);
        map.AddObject("SteppingStone", "Level/Platforms/BobbingPlatform", 54.5f, Deck - 0.25f);
        HarbourKit.CheckPoint(map, 61.5f, Deck);
        var deck = map.AddPath("RoofPatrol", "Level/WayPointPath", closed: false, [(89f, RoofTop), (94.5f, RoofTop)]);
        HarbourKit.Enemy(map, "Capitana", 93f, RoofTop, ("CapitanaPatrolStaste.wayPointsManager", "object", deck));
        HarbourKit.CheckPoint(map, 104.5f, Deck);
        // The last one drifts over the gap to the quay.
        HarbourKit.Enemy(map, "Medusa", 124f, Deck + 1.4f);
        HarbourKit.PowerUpBox(map, 133f, Deck);
        CameraRig.Add(map, 10f, Deck + 5.6f);
        return map;
    }
}
