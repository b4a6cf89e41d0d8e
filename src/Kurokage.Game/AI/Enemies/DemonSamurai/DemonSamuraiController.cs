namespace Kurokage.Game.AI.Enemies.DemonSamurai;

/// <summary>Vanishes, reappears beside the ninja and answers with a wave of fire.</summary>
public sealed class DemonSamuraiController : SequentialEnemy
{
}
