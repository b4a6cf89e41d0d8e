/*
 * The straw-hat master's close attack, which adds no rule of its own to EnemyMeleeAttackState.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.MartialBoss;

public sealed class MartialBossMeleeAttackState : EnemyMeleeAttackState
{
}
