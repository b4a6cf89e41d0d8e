using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>A stomp whose work is its animation; subclasses add what it does.</summary>
public class EnemyStompAttackState : EnemyState
{
    public override void OnEnterState()
    {
    }

    public override void OnExitState()
    {
    }
}
