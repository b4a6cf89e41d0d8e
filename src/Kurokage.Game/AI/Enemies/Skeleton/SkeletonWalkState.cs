/*
 * Paces right and left as WalkRightLeftState does, without additions.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.Skeleton;

public sealed class SkeletonWalkState : WalkRightLeftState
{
}
