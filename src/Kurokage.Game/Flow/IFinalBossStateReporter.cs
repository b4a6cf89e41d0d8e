namespace Kurokage.Game.Flow;

/// <summary>Broadcast by a mission's final boss when its fight starts and when it dies.</summary>
public interface IFinalBossStateReporter
{
    void StartBossFight();

    void FinalBossWasKilled();
}
