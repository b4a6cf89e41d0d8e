/*
 * Being an EnemyIdleState, it can be picked by TryToPutInIdle when the game ends.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DoubleSwordman;

public sealed class DoubleSwordmanIdleState : EnemyIdleState
{
}
