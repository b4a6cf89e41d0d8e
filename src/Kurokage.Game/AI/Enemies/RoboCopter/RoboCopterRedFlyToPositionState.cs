/*
 * Flies to a destination as EnemyFlyToPositionState does; Respawner looks states up by that base
 * type.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Enemies.RoboCopter;

public sealed class RoboCopterRedFlyToPositionState : EnemyFlyToPositionState
{
}
