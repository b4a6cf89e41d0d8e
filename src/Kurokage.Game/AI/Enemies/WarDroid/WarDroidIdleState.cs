/*
 * Idles by EnemyIdleState, the same base the ground enemies use.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.WarDroid;

public sealed class WarDroidIdleState : EnemyIdleState
{
}
