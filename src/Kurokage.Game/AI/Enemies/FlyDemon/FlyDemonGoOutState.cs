/*
 * Flies out by the inherited EnemyFlyGoOutState, with nothing overridden.
 */
using Kurokage.Game.AI.States.Flying;

namespace Kurokage.Game.AI.Enemies.FlyDemon;

public sealed class FlyDemonGoOutState : EnemyFlyGoOutState
{
}
