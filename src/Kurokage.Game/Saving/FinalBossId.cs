namespace Kurokage.Game.Saving;

/// <summary>
/// Which final boss a boss-state file belongs to; each boss carries its own value so that each has its own file.
/// Values are stored in save files: append new bosses, never renumber.
/// </summary>
public enum FinalBossId
{
    None = 0,
    MecaSpiderBoss = 1,
    AbominationBoss = 2,
    AlienBoss = 3,
    DraculaBoss = 4,
    GhostWarriorBoss = 5,
    HeadBoss = 6,
    HeavyArmorBoss = 7,
    IceWomanBoss = 8,
    MartialBoss = 9,
    RinoBoss = 10,
}
