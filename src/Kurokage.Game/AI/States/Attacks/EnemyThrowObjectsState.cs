using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>A throw whose work is its animation; subclasses add what is thrown.</summary>
public class EnemyThrowObjectsState : EnemyState
{
    public override void OnEnterState()
    {
    }

    public override void OnExitState()
    {
    }
}
