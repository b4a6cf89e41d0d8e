namespace Kurokage.Game.Flow;

/// <summary>Declared for listeners of a game restart; nothing sends it yet.</summary>
public interface IGameStateReporter
{
    void GameRestarted();
}
