/*
 * Inherits its whole leap from EnemyJumpState; CapitanaController forces it by this type when a
 * fall is reported.
 */
using Kurokage.Game.AI.States.Jumping;

namespace Kurokage.Game.AI.Enemies.Capitana;

public sealed class CapitanaJumpState : EnemyJumpState
{
}
