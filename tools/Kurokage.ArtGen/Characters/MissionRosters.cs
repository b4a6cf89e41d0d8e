namespace Kurokage.ArtGen.Characters;

/// <summary>
/// Which mission's roster atlas holds each enemy and boss (and the boss's weak point). A level loads its own
/// mission's roster only, so a character drawn from another mission's roster costs that level a whole extra texture:
/// list a character under the mission whose levels use it.
/// </summary>
internal static class MissionRosters
{
    private static readonly string[][] ByMission =
    [
        ["KatanaSoldier", "DemonNinja", "Bat", "HellToad", "MartialBoss"],
        ["Capitana", "Medusa", "GiantCrab", "DoubleSwordman", "RinoBoss"],
        ["RoboSoldier", "WarDroid", "FireWorm", "TurretA1", "MecaSpider", "HeavyArmorBoss", "AbominationBoss"],
        ["GoldKnight", "FlyDemon", "DemonClimber", "IceWomanBoss"],
        ["Skeleton", "Centinel", "Zombie", "HatMan", "Dracula", "GhostWarriorBoss"],
        ["AssaultDroid", "DroneZapper", "ShieldDroid", "FluingBot", "AlienFinalBoss"],
        ["DemonSamurai", "RoboCopter", "DemonShadow", "MecaSpiderBoss", "HeadBoss"],
    ];

    public static int Count => ByMission.Length;

    /// <summary>The mission (1…7) whose roster holds <paramref name="character"/>.</summary>
    public static int MissionOf(string character)
    {
        for (var m = 0; m < ByMission.Length; m++)
        {
            if (Array.IndexOf(ByMission[m], character) >= 0)
            {
                return m + 1;
            }
        }
        throw new InvalidOperationException($"{character} is in no mission's roster: add it to {nameof(MissionRosters)}");
    }
}
