/*
 * Pursues in the air through ChasePlayerFlyingState, unlike the ground chasers, and overrides
 * nothing.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Enemies.DroneZapper;

public sealed class DroneZapperChasePlayerState : ChasePlayerFlyingState
{
}
