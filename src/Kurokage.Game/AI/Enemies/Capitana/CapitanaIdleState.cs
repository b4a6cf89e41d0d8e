/*
 * Gives the captain the EnemyIdleState that TryToPutInIdle looks for at game over.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.Capitana;

public sealed class CapitanaIdleState : EnemyIdleState
{
}
