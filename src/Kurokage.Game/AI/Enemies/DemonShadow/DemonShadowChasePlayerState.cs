/*
 * Runs the shared ground chase as it stands; shadow-only behaviour would be overridden here.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DemonShadow;

public sealed class DemonShadowChasePlayerState : EnemyChasePlayerOnGroundState
{
}
