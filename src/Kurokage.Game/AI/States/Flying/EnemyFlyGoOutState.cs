using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>A pause in the air that ends by its exit time, with its animation.</summary>
public class EnemyFlyGoOutState : EnemyState
{
    public override void OnEnterState()
    {
    }

    public override void OnExitState()
    {
    }
}
