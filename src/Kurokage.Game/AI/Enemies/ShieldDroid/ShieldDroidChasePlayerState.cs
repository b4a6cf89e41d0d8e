/*
 * Advances on the player over ground by the inherited chase state.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.ShieldDroid;

public sealed class ShieldDroidChasePlayerState : EnemyChasePlayerOnGroundState
{
}
