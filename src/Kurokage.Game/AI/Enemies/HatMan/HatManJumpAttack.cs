/*
 * Leaps and strikes as EnemyJumpAttackState does, leaving its hooks empty.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.HatMan;

public sealed class HatManJumpAttack : EnemyJumpAttackState
{
}
