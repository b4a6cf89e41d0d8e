/*
 * Takes its ground chase wholly from EnemyChasePlayerOnGroundState, adding nothing.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.FireWorm;

public sealed class FireWormChasePlayer : EnemyChasePlayerOnGroundState
{
}
