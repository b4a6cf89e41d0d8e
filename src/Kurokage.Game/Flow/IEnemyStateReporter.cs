namespace Kurokage.Game.Flow;

/// <summary>Broadcast by an enemy as it dies.</summary>
public interface IEnemyStateReporter
{
    void EnemyWasKilled();
}
