namespace Kurokage.LevelGen;

/// <summary>
/// The level objects' developer scene: every platform, trap and mover in a row along a floor, left to right, for
/// the ninja to run through, with the movers' paths drawn as polylines.
/// </summary>
internal static class PlaygroundScene
{
    private const int Width = 120;
    private const int Height = 20;
    private const int Floor = 3;

    public static TiledMapWriter Build(ThemeTiles tiles)
    {
        var grid = new TileGrid(Width, Height);
        grid.Fill(0, Width - 1, 0, Floor - 1, 0);
        grid.Fill(0, 0, 0, Height - 1, 0);
        grid.Fill(Width - 1, Width - 1, 0, Height - 1, 0);
        // A pit under the movers, to show they carry the ninja across.
        grid.Fill(12, 27, 1, Floor - 1, -1);
        grid.Dress(tiles);

        var map = new TiledMapWriter(Width, Height, "Theme1");
        map.AddTileLayer("Ground", grid.Cells, collision: true, physicsLayer: GreyboxLevel.GroundLayer);
        // Outside the level flow a scene's own game manager puts it in game, so the ninja takes the controls.
        map.AddObject("GameManager", "Game/GameManager", 1f, 1f, properties: ("GameManager.gameState", "string", "InGame"));

        // A lift that climbs out of the pit, crosses it and comes back the same way.
        var lift = map.AddPath("LiftPath", "Level/WayPointPath", closed: false, [(13.5f, 2.5f), (13.5f, 6f), (20f, 6f)],
            ("WayPointsManager.hasReturn", "bool", true));
        map.AddObject("Lift", "Level/Platforms/MovingPlatform", 13.5f, 2.5f, properties: ("FollowWayPoints.wayPointsManager", "object", lift));
        // A ferry going round a loop over the rest of the pit.
        var loop = map.AddPath("FerryLoop", "Level/WayPointPath", closed: true, [(23f, 5f), (26f, 7f), (23f, 9f)]);
        map.AddObject("Ferry", "Level/Platforms/MovingPlatform", 23f, 5f, properties: ("FollowWayPoints.wayPointsManager", "object", loop));
        map.AddObject("Bobbing", "Level/Platforms/BobbingPlatform", 32f, Floor + 3f);

        map.AddObject("Ninja", "Player/Ninja", 6f, Floor + 0.8f);
        CameraRig.Add(map, 10f, Floor + 5.6f);
        return map;
    }
}
