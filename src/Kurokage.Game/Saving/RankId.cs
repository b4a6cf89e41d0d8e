namespace Kurokage.Game.Saving;

/// <summary>A mission's grade; <see cref="None"/> until the mission is graded. The name is what the player is shown.</summary>
public enum RankId
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
    F = 6,
}
