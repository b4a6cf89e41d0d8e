/*
 * Flies the ice witch after the ninja with ChasePlayerFlyingState, the base the bat's
 * FlyToPlayerState also uses.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Bosses.IceWomanBoss;

public sealed class IceWomanBossChasePlayerState : ChasePlayerFlyingState
{
}
