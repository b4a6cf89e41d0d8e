/*
 * Calls the rhino's helpers through EnemySummonEnemiesState, adding no conditions of its own.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Bosses.RinoBoss;

public sealed class RinoBossSummonEnemiesState : EnemySummonEnemiesState
{
}
