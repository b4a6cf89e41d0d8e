namespace Kurokage.Game.Flow;

/// <summary>A mission: its number shifted left by 12 bits, so a <see cref="SceneId"/> masked with FFF000 gives its mission.</summary>
public enum MissionId
{
    None = 0,
    Mission1 = 1 << 12,
    Mission2 = 2 << 12,
    Mission3 = 3 << 12,
    Mission4 = 4 << 12,
    Mission5 = 5 << 12,
    Mission6 = 6 << 12,
    Mission7 = 7 << 12,
}
