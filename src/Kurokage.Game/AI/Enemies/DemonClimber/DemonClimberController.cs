namespace Kurokage.Game.AI.Enemies.DemonClimber;

/// <summary>Clings to a wall, climbs level with the ninja and throws at it.</summary>
public sealed class DemonClimberController : SequentialEnemy
{
}
