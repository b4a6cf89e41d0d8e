namespace Kurokage.Game.AI.Enemies.HatMan;

/// <summary>Runs at the ninja and leaps on it from a few steps away.</summary>
public sealed class HatManController : SequentialEnemy
{
}
