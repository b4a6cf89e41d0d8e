/*
 * Takes all its behaviour from EnemyMeleeAttackState, adding only its own type.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.AbominationBoss;

public sealed class AbominationBossAttackState : EnemyMeleeAttackState
{
}
