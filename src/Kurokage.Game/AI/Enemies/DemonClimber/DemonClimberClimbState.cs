/*
 * Climbs exactly as EnemyClimbState does; climber-only changes belong in overrides here.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DemonClimber;

public sealed class DemonClimberClimbState : EnemyClimbState
{
}
