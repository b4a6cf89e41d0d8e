/*
 * Hops right and left purely by the inherited EnemyJumpRightLeftState.
 */
using Kurokage.Game.AI.States.Jumping;

namespace Kurokage.Game.AI.Enemies.HellToad;

public sealed class HellToadJumpLeftRightState : EnemyJumpRightLeftState
{
}
