namespace Kurokage.Game.AI.Enemies.RoboSoldier;

/// <summary>The pause before the shot, showing its alert animation for its exit time.</summary>
public sealed class RoboSoldierAlertState : EnemyState
{
    public override void OnEnterState()
    {
    }

    public override void OnExitState()
    {
    }
}
