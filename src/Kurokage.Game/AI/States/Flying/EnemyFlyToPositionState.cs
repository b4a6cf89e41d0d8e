using Kurokage.Engine;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>Flies to a point it is given (a spawner's target), then finishes; with no point yet it waits where it is.</summary>
public class EnemyFlyToPositionState : EnemyFlyTowardsTargetState
{
    public Transform? destination;

    protected override Transform? Target => destination;

    public void SetDestination(Transform? destination)
    {
        this.destination = destination;
        if (canLookAtTarget && enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = destination;
        }
    }

    public override void OnExitState()
    {
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
    }
}
