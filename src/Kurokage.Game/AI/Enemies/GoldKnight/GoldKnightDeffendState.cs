/*
 * Leaves its guarded walk entirely to the base state, EnemyWalkingInDeffenseModeState.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.GoldKnight;

public sealed class GoldKnightDeffendState : EnemyWalkingInDeffenseModeState
{
}
