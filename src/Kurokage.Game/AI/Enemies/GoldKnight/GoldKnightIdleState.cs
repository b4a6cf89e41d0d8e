/*
 * Stands idle through the inherited EnemyIdleState, overriding none of it.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.GoldKnight;

public sealed class GoldKnightIdleState : EnemyIdleState
{
}
