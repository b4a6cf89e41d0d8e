using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>A state that only plays its animation (rising, waking), ending by its exit time.</summary>
public class EnemyChangeAnimationState : EnemyState
{
    public override void OnEnterState()
    {
    }

    public override void OnExitState()
    {
    }
}
