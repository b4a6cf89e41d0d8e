/*
 * Adds no rule to the ground chase inherited from EnemyChasePlayerOnGroundState.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DemonSamurai;

public sealed class DemonSamuraiChasePlayerState : EnemyChasePlayerOnGroundState
{
}
