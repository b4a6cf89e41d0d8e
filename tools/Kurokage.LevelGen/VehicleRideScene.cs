namespace Kurokage.LevelGen;

/// <summary>
/// The vehicle's developer scene: a harbour crossed from pier to pier on six floating vehicles, one of each kind, in
/// the order a level would teach them. A hovering stepping stone; a ferry running back and forth on its own; a truck
/// low on fuel that sinks under the ninja and climbs back when left; a car that sets off when boarded and stops at
/// the end of its path; a damaged car that blows up a second after the landing; and a heavy, hard-to-balance one
/// that moves only while ridden and sinks slowly on its way to the far pier. The water kills.
/// </summary>
internal static class VehicleRideScene
{
    public const int Width = 180;
    public const int Height = 20;

    private const int PierTop = 6;
    private const int StartPierEnd = 9;
    private const int FarPierStart = 128;
    private const int WaterTop = 4;

    // Theme tile ids are the same in every theme.
    private const int HazardTop = 18;
    private const int HazardFill = 19;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, StartPierEnd, 0, PierTop - 1, 0);
        grid.Fill(FarPierStart, Width - 1, 0, PierTop - 1, 0);
        grid.Fill(0, 0, 0, Height - 1, 0);
        grid.Fill(Width - 1, Width - 1, 0, Height - 1, 0);
        grid.Dress(tiles);
        var water = new TileGrid(Width, Height);
        water.Fill(StartPierEnd + 1, FarPierStart - 1, 0, WaterTop - 1, HazardFill);
        water.Fill(StartPierEnd + 1, FarPierStart - 1, WaterTop, WaterTop, HazardTop);

        var map = new TiledMapWriter(Width, Height, "Theme2");
        map.AddTileLayer("Water", water.Cells, collision: false);
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        map.AddObject("GameManager", "Game/GameManager", 1f, 1f, properties: ("GameManager.gameState", "string", "InGame"));
        const float waterStart = StartPierEnd + 1;
        map.AddObject("Water", "Level/KillZone", (waterStart + FarPierStart) / 2f, WaterTop - 0.5f, FarPierStart - waterStart, 1f);

        FloatingVehicles.Add(map, "SteppingStone", "Police", 15f, PierTop,
            ("vehicleSkinId", "Skin1"));
        var ferry = map.AddPath("FerryPath", "Level/WayPointPath", closed: false, [(21f, PierTop), (45f, PierTop)],
            ("WayPointsManager.hasReturn", "bool", true));
        FloatingVehicles.Add(map, "Ferry", "Citizen", 21f, PierTop,
            ("vehicleSkinId", "Skin3"), ("floatingVehicleType", "FollowPathAutonomous"), ("centerMassType", "CentralNormal"), ("vehicleWeight", "Middle"),
            ("followPointsInLoop", true), ("moveSpeed", 4f), ("activationDelay", 2.5f), ("wayPointManager", ferry));
        FloatingVehicles.Add(map, "SinkingTruck", "Truck", 51f, PierTop,
            ("vehicleSkinId", "Skin2"), ("fuelLevel", "Middle"), ("centerMassType", "RightEasy"), ("vehicleWeight", "Middle"), ("fallingDelay", 0.6f), ("speedFalling", 0.8f));
        var shuttle = map.AddPath("ShuttlePath", "Level/WayPointPath", closed: false, [(57f, PierTop + 0.5f), (70f, PierTop + 2f), (84f, PierTop + 0.5f)]);
        FloatingVehicles.Add(map, "Shuttle", "VRed", 57f, PierTop + 0.5f,
            ("vehicleSkinId", "Skin4"), ("floatingVehicleType", "FollowPathActivateByPlayer"), ("centerMassType", "LeftNormal"),
            ("vehicleWeight", "Heavy"), ("stopOnFinalWayPoint", true), ("moveSpeed", 3f), ("wayPointManager", shuttle));
        FloatingVehicles.Add(map, "Wreck", "Police", 90f, PierTop,
            ("vehicleSkinId", "Skin5"), ("healthLevel", "Midle"));
        var barge = map.AddPath("BargePath", "Level/WayPointPath", closed: false, [(96f, PierTop + 1f), (124f, PierTop + 1f)]);
        FloatingVehicles.Add(map, "Barge", "Citizen", 96f, PierTop + 1f,
            ("vehicleSkinId", "Skin6"), ("floatingVehicleType", "FollowPathWithPlayer"), ("fuelLevel", "AlmostEmpty"),
            ("centerMassType", "CentralHard"), ("vehicleWeight", "Heavy"), ("fallingDelay", 4f), ("speedFalling", 0.3f),
            ("moveSpeed", 3.5f), ("stopOnFinalWayPoint", true), ("wayPointManager", barge));

        map.AddObject("Ninja", "Player/Ninja", 4f, PierTop + 0.8f);
        CameraRig.Add(map, 10f, PierTop + 3f);
        return map;
    }
}
