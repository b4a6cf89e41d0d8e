/*
 * Holds its idle by EnemyIdleState alone, with no overrides.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.RoboSoldier;

public sealed class RoboSoldierIdleState : EnemyIdleState
{
}
