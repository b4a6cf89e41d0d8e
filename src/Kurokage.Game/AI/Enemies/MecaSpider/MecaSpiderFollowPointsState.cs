/*
 * Walks its way points using FollowWayPointsWalkingState, with nothing added.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.MecaSpider;

public sealed class MecaSpiderFollowPointsState : FollowWayPointsWalkingState
{
}
