/*
 * The ice witch's storm is handled as a melee attack, so EnemyMeleeAttackState governs it rather
 * than a projectile state.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.IceWomanBoss;

public sealed class IceWomanBossStormAttackState : EnemyMeleeAttackState
{
}
