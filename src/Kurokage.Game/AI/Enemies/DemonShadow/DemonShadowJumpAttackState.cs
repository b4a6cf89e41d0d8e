/*
 * Pounces using only what EnemyJumpAttackState provides, with no override for this enemy.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DemonShadow;

public sealed class DemonShadowJumpAttackState : EnemyJumpAttackState
{
}
