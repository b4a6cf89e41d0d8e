/*
 * The droid's boot-up, done as an animation change by EnemyChangeAnimationState.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.AssaultDroid;

public sealed class AssaultDroidAwakeState : EnemyChangeAnimationState
{
}
