/*
 * Chases the player in flight, relying wholly on ChasePlayerFlyingState.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Enemies.WarDroid;

public sealed class WarDroidChasePlayerState : ChasePlayerFlyingState
{
}
