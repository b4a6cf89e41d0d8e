namespace Kurokage.LevelGen;

/// <summary>
/// Where each achievement is earned: a zone the ninja walks into. Until the levels are designed they sit in the
/// greyboxes at the moments they stand for; the designed levels take them over.
/// </summary>
internal static class AchievementZones
{
    private static readonly (string Level, string Achievement, float X, float Y)[] Zones =
    [
        // Off to the attack: up the first step of the first level.
        ("Level1_1", "achievement_grelmor_al_ataque", 16f, 5.5f),
        // Every move of the ninja done: the exit platform of the move-set course, across the dash gap.
        ("Level1_1", "achievement_increible_habilidad", 92.5f, 19.5f),
        // The first mission's boss beaten: before the portal out of its arena.
        ("Level1_4", "achievement_el_gigante", GreyboxLevel.NextPortalX - 4f, 4.5f),
        // The foundry's mission done, through its fires.
        ("Level3_5", "achievement_manitas_de_fuego", GreyboxLevel.NextPortalX - 4f, 4.5f),
    ];

    public static void Add(TiledMapWriter map, string level)
    {
        foreach (var (zoneLevel, achievement, x, y) in Zones)
        {
            if (zoneLevel == level)
            {
                map.AddObject("AchievementZone", "Level/AchievementZone", x, y, 2f, 3f,
                    ("AchievementUnlocker.unlockAchievement", "string", achievement));
            }
        }
    }
}
