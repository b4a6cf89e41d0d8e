namespace Kurokage.LevelGen;

/// <summary>
/// The developer scene of the arsenal: a row of firing stands, one per launcher pattern and projectile kind, each
/// aimed at a training dummy, with the ninja free to walk among them. It is where the weapons are seen and benched.
/// </summary>
internal static class ArmoryScene
{
    private const int Height = 14;
    private const int GroundRows = 3;
    private const float Spacing = 8f;
    private const float DummyDistance = 4.5f;

    // The rocket launcher's missiles are platforms to ride and the barrage fires into the sky: no dummy for them.
    private static readonly (string Stand, bool Dummy)[] Stands =
    [
        ("SemiAutomaticStand", true), ("FanStand", true), ("AutomaticStand", true), ("MachinegunStand", true),
        ("SweepStand", true), ("BouncingStand", true), ("GrenadeStand", true), ("ChaserStand", true),
        ("RocketStand", false), ("SpellStand", true), ("SummonStand", true), ("BarrageStand", false),
    ];

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var width = (int)(Stands.Length * Spacing) + 8;
        var map = new TiledMapWriter(width, Height, "Theme3");
        map.AddTileLayer("Ground", GroundTiles(tiles, width), collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        const float floor = GroundRows;
        // A developer scene is entered straight from the command line: the manager it makes hands the ninja control.
        map.AddObject("GameManager", "Game/GameManager", 1f, 1f, properties: ("GameManager.gameState", "string", "InGame"));
        for (var i = 0; i < Stands.Length; i++)
        {
            var (stand, dummy) = Stands[i];
            var x = 4f + (i * Spacing);
            map.AddObject(stand, "Armory/" + stand, x, floor);
            if (dummy)
            {
                map.AddObject("Dummy" + (i + 1), "Armory/Dummy", x + DummyDistance, floor);
            }
        }
        // Between the first two stands, so the opening view shows three of them at work.
        map.AddObject("Ninja", "Player/Ninja", 10f, floor + 0.8f);
        CameraRig.Add(map, 10f, floor + 5.6f);
        return map;
    }

    private static int[] GroundTiles(ThemeTiles tiles, int width)
    {
        var data = new int[width * Height];
        Array.Fill(data, -1);
        for (var row = Height - GroundRows; row < Height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                data[(row * width) + column] = row == Height - GroundRows ? tiles.GroundTop : tiles.GroundFill;
            }
        }
        for (var row = 0; row < Height - GroundRows; row++)
        {
            data[row * width] = tiles.Wall;
            data[(row * width) + width - 1] = tiles.Wall;
        }
        return data;
    }
}
