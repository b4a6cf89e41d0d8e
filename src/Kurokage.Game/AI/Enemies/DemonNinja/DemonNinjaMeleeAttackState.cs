/*
 * Leaves the cut entirely to EnemyMeleeAttackState, which the drone's attack also extends.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DemonNinja;

public sealed class DemonNinjaMeleeAttackState : EnemyMeleeAttackState
{
}
