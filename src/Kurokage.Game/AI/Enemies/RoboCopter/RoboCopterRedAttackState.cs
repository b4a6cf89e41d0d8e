/*
 * Attacks once per entry through EnemyOneShootState, tell before shot.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.RoboCopter;

public sealed class RoboCopterRedAttackState : EnemyOneShootState
{
}
