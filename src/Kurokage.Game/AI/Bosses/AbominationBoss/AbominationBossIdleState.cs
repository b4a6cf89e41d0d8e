/*
 * Takes all its behaviour from EnemyIdleState, adding only its own type.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.AbominationBoss;

public sealed class AbominationBossIdleState : EnemyIdleState
{
}
