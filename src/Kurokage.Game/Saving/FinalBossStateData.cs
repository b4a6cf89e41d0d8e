namespace Kurokage.Game.Saving;

/// <summary>The saved state of one final boss: written when it dies, read when it wakes.</summary>
public sealed class FinalBossStateData
{
    public FinalBossId finalBossId;
    public bool dead;
}
