/*
 * Chases the ninja on foot for the rhino, with movement and ending both left to
 * EnemyChasePlayerOnGroundState.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.RinoBoss;

public sealed class RinoBossChasePlayerState : EnemyChasePlayerOnGroundState
{
}
