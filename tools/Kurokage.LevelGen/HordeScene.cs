namespace Kurokage.LevelGen;

/// <summary>
/// The enemies' stress scene: forty-four enemies of mixed kinds, all on one screen and so all awake, fighting a ninja
/// in god mode in a walled arena with two ledges.
/// </summary>
internal static class HordeScene
{
    private const int Width = 20;
    private const int Height = 12;
    private const int Floor = 2;

    private static readonly string[] Walkers =
    [
        "KatanaSoldier", "DemonNinja", "Capitana", "GoldKnight", "HatMan", "DemonShadow", "Skeleton", "HellToad", "RoboSoldier",
        "AssaultDroid", "ShieldDroid", "FireWorm", "DoubleSwordman", "KatanaSoldier", "DemonNinja", "Skeleton", "HellToad",
        "GiantCrab", "DemonSamurai", "TurretA1", "KatanaSoldier", "HatMan", "DemonShadow", "RoboSoldier", "AssaultDroid",
        "ShieldDroid", "FireWorm", "DoubleSwordman", "KatanaSoldier", "DemonNinja", "Capitana", "GoldKnight", "Skeleton",
        "HellToad",
    ];

    private static readonly string[] Flyers = ["Bat", "WarDroid", "DroneZapper", "FlyDemon", "FluingBot", "Bat", "WarDroid", "DroneZapper", "FluingBot", "Bat"];

    public static int EnemyCount => Walkers.Length + Flyers.Length;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        grid.Fill(0, 0, Floor, Height - 1, 0);
        grid.Fill(Width - 1, Width - 1, Floor, Height - 1, 0);
        grid.Fill(3, 6, 6, 6, 0);
        grid.Fill(13, 16, 6, 6, 0);
        grid.Dress(tiles);

        var map = new TiledMapWriter(Width, Height, "Theme3");
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        DeveloperScene.AddGodModeManager(map);
        for (var i = 0; i < Walkers.Length; i++)
        {
            // Spread over the floor, either side of the ninja, a few on the ledges.
            var onLedge = i % 6 == 5;
            var x = onLedge ? (i % 12 < 6 ? 4.5f : 14.5f) : 1.5f + ((i * 7.3f) % 17f);
            var y = onLedge ? 7f : Floor;
            map.AddObject(Walkers[i], "Enemies/" + Walkers[i], x, y, properties: ("EnemyBehaviour.startFacingLeft", "bool", x > Width / 2f));
        }
        for (var i = 0; i < Flyers.Length; i++)
        {
            map.AddObject(Flyers[i], "Enemies/" + Flyers[i], 2f + (i * 1.7f), 8.5f + (i % 3 * 0.8f));
        }
        map.AddObject("Ninja", "Player/Ninja", Width / 2f, Floor + 0.8f);
        CameraRig.Add(map, Width / 2f, 5.625f);
        return map;
    }
}
