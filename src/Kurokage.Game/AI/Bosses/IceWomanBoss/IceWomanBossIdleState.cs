/*
 * The ice witch's pause; if left inactive, RandomFinalBoss frees it once health falls to
 * furyHealth.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.IceWomanBoss;

public sealed class IceWomanBossIdleState : EnemyIdleState
{
}
