using Kurokage.Game.Combat;

namespace Kurokage.Game.AI.Enemies.RoboSoldier;

/// <summary>Starts the gun's own firing pattern as it enters.</summary>
public sealed class RoboSoldierAttackState : EnemyState
{
    public CombatGameObject? gun;

    public override void OnEnterState() => gun?.Attack();

    public override void OnExitState()
    {
    }
}
