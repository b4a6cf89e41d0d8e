namespace Kurokage.LevelGen;

/// <summary>
/// The harbour's fourth level: the fish market, built of rotten planks and traps. The first planks crumble over a
/// dip in the quay, where a fall costs one step back up; a long plank bridge over open water then has to be crossed
/// without stopping, with a break in the middle to jump; the market hall has spikes that come and go and a crusher
/// over its floor; its swordsman vanishes and reappears beside the ninja; a crab is cornered against the exit quay.
/// A crate shelf over the first quay holds a box.
/// </summary>
internal static class HarbourMarket
{
    public const int Width = 150;
    public const int Height = 24;

    private const int Deck = 5;
    private const int HallRoof = Deck + 8;
    private const int QuayTop = Deck + 2;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new HarbourKit(Width, Height);
        kit.Pier(1, 20, Deck);
        kit.Ground.Fill(8, 12, Deck + 3, Deck + 3, 0);
        // The dip under the first planks: one tile below the deck, so a plank that drops lets the ninja down gently.
        kit.Pier(21, 30, Deck - 1);
        kit.Pier(31, 35, Deck);
        kit.Pier(56, 102, Deck);
        // A step at the hall's far end keeps its swordsman on his floor.
        kit.Pier(99, 102, QuayTop);
        // The market hall's roof, over the traps and the swordsman's floor.
        kit.Ground.Fill(60, 100, HallRoof, HallRoof + 1, 0);
        kit.Pier(106, 129, Deck);
        kit.Pier(130, Width - 2, QuayTop);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Deck, 142f, QuayTop);
        HarbourKit.PowerUpBox(map, 11f, Deck + 4f);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 9f, Deck + 4.5f);
        for (var x = 22f; x <= 28f; x += 2f)
        {
            Plank(map, x + 0.5f);
        }
        for (var x = 36f; x <= 54f; x += 2f)
        {
            // The break in the bridge, to be jumped at full run.
            if (x is 44f or 46f)
            {
                continue;
            }
            Plank(map, x + 1f);
        }
        HarbourKit.CheckPoint(map, 58.5f, Deck);
        map.AddObject("Spikes", "Level/Traps/Spikes", 66f, Deck);
        map.AddObject("Spikes", "Level/Traps/Spikes", 72f, Deck, properties: ("Spikes.activationDelay", "float", 1.2f));
        var crusher = map.AddObject("Crusher", "Level/Traps/Crusher", 81f, HallRoof - 0.7f);
        map.AddObject("CrusherTrigger", "Level/Traps/TrapActivator", 78f, Deck + 1.5f, 1f, 3f,
            ("TrapActivator.moveTrap", "object", crusher), ("TrapActivator.moveTrapDirection", "string", "Down"),
            ("TrapActivator.speed", "float", 14f), ("TrapActivator.returnDelay", "float", 0.47f), ("TrapActivator.returnSpeed", "float", 3f));
        HarbourKit.Enemy(map, "DoubleSwordman", 94f, Deck);
        HarbourKit.CheckPoint(map, 108.5f, Deck);
        HarbourKit.Enemy(map, "GiantCrab", 127f, Deck);
        HarbourKit.PowerUpBox(map, 112f, Deck);
        CameraRig.Add(map, 10f, Deck + 5.6f);
        return map;
    }

    // A crumbling plank whose top is level with the deck.
    private static void Plank(TiledMapWriter map, float x) => map.AddObject("Plank", "Level/Platforms/FallDownPlatform", x, Deck - 0.25f);
}
