/*
 * Waits between moves using EnemyIdleState's behaviour without any change.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.FlyDemon;

public sealed class FlyDemonIdleState : EnemyIdleState
{
}
