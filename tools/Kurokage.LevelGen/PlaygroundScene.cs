namespace Kurokage.LevelGen;

/// <summary>
/// The level objects' developer scene: every platform, trap and mover in a row along a floor, left to right, for
/// the ninja to run through, with the movers' paths drawn as polylines.
/// </summary>
internal static class PlaygroundScene
{
    private const int Width = 112;
    private const int Height = 20;
    private const int Floor = 5;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        grid.Fill(0, 0, 0, Height - 1, 0);
        grid.Fill(Width - 1, Width - 1, 0, Height - 1, 0);
        // A roof, so a wall climb at either end stays in the map.
        grid.Fill(0, Width - 1, Height - 1, Height - 1, 0);
        // Pits under the movers, the falling platforms, the stepping stones and the bombs: each has to carry the ninja.
        grid.Fill(12, 27, 1, Floor - 1, -1);
        grid.Fill(39, 47, 1, Floor - 1, -1);
        grid.Fill(50, 60, 1, Floor - 1, -1);
        grid.Fill(91, 99, 1, Floor - 1, -1);
        // A ceiling over the crusher's run.
        grid.Fill(80, 88, Floor + 8, Floor + 8, 0);
        grid.Dress(tiles);

        var map = new TiledMapWriter(Width, Height, "Theme1");
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        DeveloperScene.AddManager(map, godMode: false);

        // A lift that climbs out of the pit, crosses it and comes back the same way.
        var lift = map.AddPath("LiftPath", "Level/WayPointPath", closed: false, [(13.5f, 1.5f), (13.5f, Floor + 3f), (20f, Floor + 3f)],
            ("WayPointsManager.hasReturn", "bool", true));
        map.AddObject("Lift", "Level/Platforms/MovingPlatform", 13.5f, 1.5f, properties: ("FollowWayPoints.wayPointsManager", "object", lift));
        // A ferry going round a loop over the rest of the pit.
        var loop = map.AddPath("FerryLoop", "Level/WayPointPath", closed: true, [(23f, Floor + 2f), (26f, Floor + 4f), (23f, Floor + 6f)]);
        map.AddObject("Ferry", "Level/Platforms/MovingPlatform", 23f, Floor + 2f, properties: ("FollowWayPoints.wayPointsManager", "object", loop));
        map.AddObject("Bobbing", "Level/Platforms/BobbingPlatform", 32f, Floor + 3f);

        map.AddObject("FallDown", "Level/Platforms/FallDownPlatform", 41.5f, Floor + 1f);
        map.AddObject("FallDown", "Level/Platforms/FallDownPlatform", 45f, Floor + 2f);
        map.AddObject("Stones", "Level/Platforms/IntermittentPlatforms", 51.5f, Floor + 1f);

        map.AddObject("Spikes", "Level/Traps/Spikes", 65f, Floor);
        map.AddObject("Spikes", "Level/Traps/Spikes", 70f, Floor, properties: ("Spikes.activationDelay", "float", 1.2f));

        // A saw that comes at the ninja along the floor once it passes the post, and goes back.
        var saw = map.AddObject("Saw", "Level/Traps/Saw", 82f, Floor + 0.7f);
        map.AddObject("SawTrigger", "Level/Traps/TrapActivator", 75f, Floor + 1.5f, 1f, 3f,
            ("TrapActivator.moveTrap", "object", saw), ("TrapActivator.moveTrapDirection", "string", "Left"),
            ("TrapActivator.speed", "float", 6f), ("TrapActivator.returnDelay", "float", 1.2f), ("TrapActivator.returnSpeed", "float", 4f));
        // A crusher under the ceiling that drops once and is hauled back up.
        var crusher = map.AddObject("Crusher", "Level/Traps/Crusher", 86f, Floor + 7.3f);
        map.AddObject("CrusherTrigger", "Level/Traps/TrapActivator", 83f, Floor + 1.5f, 1f, 3f,
            ("TrapActivator.moveTrap", "object", crusher), ("TrapActivator.moveTrapDirection", "string", "Down"),
            ("TrapActivator.speed", "float", 14f), ("TrapActivator.returnDelay", "float", 0.47f), ("TrapActivator.returnSpeed", "float", 3f));

        // A launcher firing rideable missiles over the bombs' pit.
        map.AddObject("Launcher", "Combat/Weapons/RocketLauncher", 89f, Floor);
        // A bridge of bombs, flush with the floor: cross before they go off.
        map.AddObject("Bomb", "Level/Platforms/PlatformBomb", 93f, Floor - 0.7f);
        map.AddObject("Bomb", "Level/Platforms/PlatformBomb", 95.5f, Floor - 0.7f);
        map.AddObject("Bomb", "Level/Platforms/PlatformBomb", 98f, Floor - 0.7f);

        map.AddObject("Ninja", "Player/Ninja", 6f, Floor + 0.8f);
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }
}
