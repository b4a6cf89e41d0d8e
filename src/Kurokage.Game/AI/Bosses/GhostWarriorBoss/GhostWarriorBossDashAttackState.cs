/*
 * The ghost warrior's rush, run entirely by EnemyDashAttackState; a change there reaches this boss
 * too.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.GhostWarriorBoss;

public sealed class GhostWarriorBossDashAttackState : EnemyDashAttackState
{
}
