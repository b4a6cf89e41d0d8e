/*
 * The ghost warrior's pause, with all behaviour inherited from EnemyIdleState and nothing
 * overridden.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.GhostWarriorBoss;

public sealed class GhostWarriorBossIdleState : EnemyIdleState
{
}
