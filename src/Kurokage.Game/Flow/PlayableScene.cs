using Kurokage.Engine;

namespace Kurokage.Game.Flow;

/// <summary>Makes a developer scene play like a level: the game is in its in-game state there, so the ninja obeys.</summary>
public sealed class PlayableScene : Component
{
    protected override void OnCreate() => GameManager.instance?.InGame();
}
