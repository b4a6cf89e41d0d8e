/*
 * A sword attack of the armoured general, carried out wholly by EnemyMeleeAttackState.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.HeavyArmorBoss;

public sealed class HeavyArmorBossAttack1State : EnemyMeleeAttackState
{
}
