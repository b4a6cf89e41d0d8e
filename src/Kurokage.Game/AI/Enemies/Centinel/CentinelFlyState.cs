/*
 * Flies by the waypoint logic of FollowWayPointsWalkingState, unchanged, under a type of its own.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.Centinel;

public sealed class CentinelFlyState : FollowWayPointsWalkingState
{
}
