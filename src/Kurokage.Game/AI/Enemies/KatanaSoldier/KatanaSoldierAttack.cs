/*
 * Swings its melee weapon on entry, as EnemyMeleeAttackState directs.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.KatanaSoldier;

public sealed class KatanaSoldierAttack : EnemyMeleeAttackState
{
}
