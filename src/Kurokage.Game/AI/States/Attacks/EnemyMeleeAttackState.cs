using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>A strike with a melee weapon, whose blade opens <see cref="delayActivation"/> after the state enters; it ends by its exit time.</summary>
public class EnemyMeleeAttackState : EnemyState
{
    public LayerChecker? enemyVision;
    public CombatMeeleGameObject? meeleWeapon;
    public float delayActivation = 0.1f;
    public float weaponDurationActive = 0.2f;

    public override bool StateCanBeExecuted() => enemyVision == null || enemyVision!.isTouching;

    public override void OnEnterState()
    {
        OnEnteredState();
        meeleWeapon?.Attack(delayActivation, weaponDurationActive);
    }

    public override void OnExitState() => OnExitStateExecuted();

    protected virtual void OnEnteredState()
    {
    }

    protected virtual void OnExitStateExecuted()
    {
    }
}
