namespace Kurokage.LevelGen;

/// <summary>
/// The developer scene for the power-ups: boxes that break to gold and a power-up, then a station for each of the
/// six power-ups (its pickup and a training dummy to try it on), and two soldiers at the far end to take on with fire.
/// </summary>
internal static class PowerUpsScene
{
    public const int Width = 100;
    public const int Height = 18;

    private const int Floor = 3;

    /// <summary>Pickup and dummy of each station, left to right; the fire power-up comes out of a box.</summary>
    private static readonly (string? PickUp, float PickUpX, float DummyX)[] Stations =
    [
        (null, 0f, 17f),
        ("TripleSwordPowerUp", 21f, 27f),
        ("GreenStormPowerUp", 32f, 35.3f),
        ("VeskarsPowerUp", 41f, 44.6f),
        ("ThunderBotPowerUp", 51f, 55f),
        ("PurpleFiresPowerUp", 62f, 69f),
    ];

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        grid.Fill(0, 0, 0, Height - 1, 0);
        grid.Fill(Width - 1, Width - 1, 0, Height - 1, 0);
        grid.Dress(tiles);
        var map = new TiledMapWriter(Width, Height, "Theme1");
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);

        const float floor = Floor;
        map.AddObject("PlayableScene", "Level/PlayableScene", 1f, 1f);
        LevelDirector.Add(map, mission: 1);
        map.AddObject("GoldBox", "PowerUps/PowerUpBox", 7f, floor, 0, 0, ("PowerUpProvederController.forceGold", "bool", true));
        map.AddObject("FireBox", "PowerUps/PowerUpBox", 10f, floor, 0, 0,
            ("PowerUpProvederController.forcePickUp", "bool", true),
            ("PowerUpProvederController.pickUpGameObject", "string", "PowerUps/PickUps/FirePowerUp"));
        foreach (var (pickUp, pickUpX, dummyX) in Stations)
        {
            if (pickUp is not null)
            {
                map.AddObject(pickUp, "PowerUps/PickUps/" + pickUp, pickUpX, floor);
            }
            map.AddObject("TargetDummy", "Level/TargetDummy", dummyX, floor);
        }
        map.AddObject("Box", "PowerUps/PowerUpBox", 74f, floor);
        // Fire again, to take on the soldiers from a distance.
        map.AddObject("FirePowerUp", "PowerUps/PickUps/FirePowerUp", 77f, floor);
        map.AddObject("KatanaSoldier", "Enemies/KatanaSoldier", 84f, floor + 0.1f);
        map.AddObject("KatanaSoldier", "Enemies/KatanaSoldier", 90f, floor + 0.1f);
        map.AddObject("Ninja", "Player/Ninja", 3f, floor + 0.8f);
        CameraRig.Add(map, 10f, floor + 5.6f);
        return map;
    }
}
