/*
 * The mechanical spider's pause, inherited whole from EnemyIdleState.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

public sealed class MecaSpiderBossIdleState : EnemyIdleState
{
}
