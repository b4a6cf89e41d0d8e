/*
 * Passes its idle time under EnemyIdleState's rules, none overridden.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.TurretA1;

public sealed class TurretA1IdleState : EnemyIdleState
{
}
