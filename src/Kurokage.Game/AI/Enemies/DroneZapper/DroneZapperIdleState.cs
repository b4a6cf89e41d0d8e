/*
 * Supplies the idle state an awake drone is put into at game over.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DroneZapper;

public sealed class DroneZapperIdleState : EnemyIdleState
{
}
