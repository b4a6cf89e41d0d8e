/*
 * Zaps through EnemyMeleeAttackState unchanged, the same base as the rival ninja's cut.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DroneZapper;

public sealed class DroneZapperAttackState : EnemyMeleeAttackState
{
}
