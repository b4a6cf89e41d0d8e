namespace Kurokage.LevelGen;

/// <summary>What the developer scenes share.</summary>
internal static class DeveloperScene
{
    /// <summary>
    /// Outside the level flow the scene's own game manager puts it in game; god mode keeps the ninja standing through
    /// whatever the scene throws at it.
    /// </summary>
    public static void AddGodModeManager(TiledMapWriter map) => AddManager(map, godMode: true);

    /// <summary>The scene's own game manager, in game; without god mode the ninja takes what it runs into.</summary>
    public static void AddManager(TiledMapWriter map, bool godMode) =>
        map.AddObject("GameManager", "Game/GameManager", 1f, 1f, properties: [("GameManager.gameState", "string", "InGame"), ("GameManager.godMode", "bool", godMode)]);
}
