using Kurokage.Engine;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>Flies straight at the player while its vision sees it, until it is close.</summary>
public class ChasePlayerFlyingState : EnemyFlyTowardsTargetState
{
    public LayerChecker? enemyVision;

    protected override Transform? Target => PlayerTransform;

    public override bool StateCanBeExecuted() =>
        CalculateDirection() && (enemyVision == null || enemyVision!.isTouching) && distance > maxDistance;

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (canLookAtTarget)
        {
            enemyBehaviour?.SetLookAtPlayer();
        }
    }

    public override void OnExitState()
    {
    }
}
