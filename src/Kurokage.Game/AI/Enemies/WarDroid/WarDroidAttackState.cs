/*
 * Opens its blade through EnemyMeleeAttackState, after that state's activation delay.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.WarDroid;

public sealed class WarDroidAttackState : EnemyMeleeAttackState
{
}
