/*
 * Takes its attack wholly from EnemyOneShootState, so edits there reach this enemy too.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DemonClimber;

public sealed class DemonClimberAttackState : EnemyOneShootState
{
}
