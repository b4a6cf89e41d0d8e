/*
 * The straw-hat master's pause between moves, taken unchanged from EnemyIdleState.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.MartialBoss;

public sealed class MartialBossIdleState : EnemyIdleState
{
}
