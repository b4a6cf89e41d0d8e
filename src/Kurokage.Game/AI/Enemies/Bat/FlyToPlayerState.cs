/*
 * The bat's pursuit, flown entirely by ChasePlayerFlyingState with no override here.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Enemies.Bat;

public sealed class FlyToPlayerState : ChasePlayerFlyingState
{
}
