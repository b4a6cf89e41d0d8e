/*
 * Plays its animation only; EnemyChangeAnimationState's enter and exit are empty.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.ShieldDroid;

public sealed class ShieldDroidAwakeState : EnemyChangeAnimationState
{
}
