namespace Kurokage.LevelGen;

/// <summary>The level manager every level places: the mission's music, the boss theme and the mission id.</summary>
internal static class LevelDirector
{
    public static void Add(TiledMapWriter map, int mission) =>
        map.AddObject("LevelManager", "Level/LevelManager", 1f, 1f, 0, 0,
            ("LevelManager.musicLevel", "string", $"Music/Mission{mission}"),
            ("LevelManager.currentMissionId", "string", $"Mission{mission}"));
}
