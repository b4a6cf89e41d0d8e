/*
 * Closes the droid's distance to the ninja with the same ground chase some bosses use.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.AssaultDroid;

public sealed class AssaultDroidChasePlayerState : EnemyChasePlayerOnGroundState
{
}
