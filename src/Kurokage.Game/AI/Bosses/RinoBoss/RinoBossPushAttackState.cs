using Kurokage.Game.AI.States.Attacks;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.Bosses.RinoBoss;

/// <summary>
/// The rhino's charge, taken only at a ninja it sees at a distance (room to see it coming and jump): its horns hurt
/// from the moment it starts running until it stops.
/// </summary>
public sealed class RinoBossPushAttackState : EnemyPushOnGroundState
{
    public CombatMeeleGameObject? meeleWeapon;
    public LayerChecker? enemyVision;

    private bool _hornsOut;

    public override bool StateCanBeExecuted() => enemyVision == null || enemyVision!.isTouching;

    public override void OnEnterState()
    {
        _hornsOut = false;
        base.OnEnterState();
    }

    public override void OnUpdateState()
    {
        base.OnUpdateState();
        if (starrtPush && !_hornsOut)
        {
            _hornsOut = true;
            meeleWeapon?.EnableCollider();
        }
    }

    public override void OnExitState()
    {
        base.OnExitState();
        meeleWeapon?.ForceDisable();
    }
}
