/*
 * Names the game's phases; GameManager times missions only during InGame.
 */
namespace Kurokage.Game.Flow;

public enum GameState
{
    InMainScreen = 0,
    Loading = 1,
    InGame = 2,
    GameOver = 3,
    RestartingGame = 4,
    MissionCompleted = 5,
}
