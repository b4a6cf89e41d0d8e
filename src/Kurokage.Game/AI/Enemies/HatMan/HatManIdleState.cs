/*
 * Gives this enemy an idle state identical to EnemyIdleState.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.HatMan;

public sealed class HatManIdleState : EnemyIdleState
{
}
