namespace Kurokage.LevelGen;

/// <summary>Each final boss's arena, with what its states need placed in it.</summary>
internal static class BossArenas
{
    private const float Floor = BossArena.Floor;

    public static IEnumerable<(string Name, TiledMapWriter Map)> All(string content)
    {
        yield return ("ArenaMartialBoss", BossArena.Build("MartialBoss", 1, ThemeTiles.Read(content, "Theme1"), 23f, static map =>
        {
            // His disciples come in at the far ends of the floor, away from where the fight is.
            var calls = map.AddPath("DisciplePoints", "Level/WayPointPath", closed: false, [(BossArena.Inner + 1.5f, Floor + 0.1f), (BossArena.Width - BossArena.Inner - 1.5f, Floor + 0.1f)]);
            return [("MartialBossSummonEnemiesState.wayPointsManager", "object", calls)];
        }));
        yield return ("ArenaRinoBoss", BossArena.Build("RinoBoss", 2, ThemeTiles.Read(content, "Theme2"), 23f, static map =>
        {
            // His crabs scuttle in from the far ends of the beach.
            var calls = map.AddPath("CrabPoints", "Level/WayPointPath", closed: false, [(BossArena.Inner + 1.5f, Floor + 0.1f), (BossArena.Width - BossArena.Inner - 1.5f, Floor + 0.1f)]);
            return [("RinoBossSummonEnemiesState.wayPointsManager", "object", calls)];
        }));
        yield return ("ArenaHeavyArmorBoss", BossArena.Build("HeavyArmorBoss", 3, ThemeTiles.Read(content, "Theme3"), 23f, static _ => []));
        yield return ("ArenaAbominationBoss", BossArena.Build("AbominationBoss", 3, ThemeTiles.Read(content, "Theme3"), 23f, static _ => []));
        yield return ("ArenaIceWomanBoss", BossArena.Build("IceWomanBoss", 4, ThemeTiles.Read(content, "Theme4"), 23f, static map =>
        {
            // Where she may reappear: low over the floor on either side and high in the middle, never inside a ledge.
            var points = map.AddPath("IcePoints", "Level/WayPointPath", closed: false,
                [(9f, Floor + 1.5f), (16f, Floor + 4.5f), (23f, Floor + 1.5f), (12.5f, Floor + 0.8f), (19.5f, Floor + 0.8f)]);
            return [("IceWomanBossRandomTeleportState.wayPointsManager", "object", points)];
        }));
        yield return ("ArenaGhostWarriorBoss", BossArena.Build("GhostWarriorBoss", 5, ThemeTiles.Read(content, "Theme5"), 23f, static _ => []));
    }
}
