/*
 * Rests by way of EnemyIdleState; no behaviour is added here.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.GiantCrab;

public sealed class GiantCrabdleState : EnemyIdleState
{
}
