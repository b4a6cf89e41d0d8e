namespace Kurokage.LevelGen;

/// <summary>
/// The harbour's last level: everything the mission taught, on the way to the rhino's beach. A barge that moves only
/// while the ninja rides it crosses the open water under drifting jellyfish; the swordsman waits on the next pier,
/// kept on it by a step; the lighthouse tower is climbed up the gap between it and a hanging sign, and its captain
/// patrols the top; the last pier leads to the arena's door. A crate shelf over the first pier holds a box.
/// </summary>
internal static class HarbourStorm
{
    public const int Width = 140;
    public const int Height = 24;

    private const int Deck = 5;
    private const int StepTop = Deck + 2;
    private const int TowerTop = Deck + 7;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var kit = new HarbourKit(Width, Height);
        kit.Pier(1, 18, Deck);
        kit.Ground.Fill(9, 13, Deck + 3, Deck + 3, 0);
        kit.Pier(61, 99, Deck);
        kit.Pier(86, 88, StepTop);
        kit.Ground.Fill(95, 96, Deck + 3, Deck + 9, 0);
        kit.Pier(100, 112, TowerTop);
        // A rail at the tower's far end keeps its captain on it.
        kit.Ground.Fill(112, 112, TowerTop, TowerTop, 0);
        kit.Pier(116, Width - 2, Deck);
        var map = kit.Build(tiles);

        HarbourKit.Portals(map, 3f, Deck, 134f, Deck);
        HarbourKit.PowerUpBox(map, 12f, Deck + 4f);
        map.AddObject("Gold", "PowerUps/PickUps/Gold", 10f, Deck + 4.5f);
        var bargePath = map.AddPath("BargePath", "Level/WayPointPath", closed: false, [(21f, Deck + 0.5f), (58f, Deck + 0.5f)]);
        FloatingVehicles.Add(map, "Barge", "Citizen", 21f, Deck + 0.5f,
            ("vehicleSkinId", "Skin6"), ("floatingVehicleType", "FollowPathWithPlayer"), ("centerMassType", "CentralNormal"),
            ("vehicleWeight", "Heavy"), ("moveSpeed", 3.5f), ("stopOnFinalWayPoint", true), ("wayPointManager", bargePath));
        HarbourKit.Enemy(map, "Medusa", 42f, Deck + 1.6f);
        HarbourKit.Enemy(map, "Medusa", 60f, Deck + 1.6f);
        HarbourKit.CheckPoint(map, 63.5f, Deck);
        HarbourKit.Enemy(map, "DoubleSwordman", 80f, Deck);
        HarbourKit.CheckPoint(map, 92.5f, Deck);
        var towerPatrol = map.AddPath("TowerPatrol", "Level/WayPointPath", closed: false, [(105f, TowerTop), (110.5f, TowerTop)]);
        HarbourKit.Enemy(map, "Capitana", 109f, TowerTop, ("CapitanaPatrolStaste.wayPointsManager", "object", towerPatrol));
        HarbourKit.CheckPoint(map, 119.5f, Deck);
        HarbourKit.PowerUpBox(map, 124f, Deck);
        CameraRig.Add(map, 10f, Deck + 5.6f);
        return map;
    }
}
