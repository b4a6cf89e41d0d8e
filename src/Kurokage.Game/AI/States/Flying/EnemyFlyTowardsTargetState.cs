using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>
/// A flight straight at a target (the player, a point), aiming <see cref="offset"/> from it on the side the enemy
/// faces from, until it is within <see cref="maxDistance"/>.
/// </summary>
public abstract class EnemyFlyTowardsTargetState : EnemyState
{
    public float speed = 10f;
    public Vector2 offset;
    public float maxDistance = 0.3f;
    public float distance;
    public bool canLookAtTarget;
    public Vector2 direction;

    /// <summary>The direction of the frame before, kept for subclasses that steer by it.</summary>
    public Vector2 lastDirection;
    public Vector2 _offset;

    protected abstract Transform? Target { get; }

    public override void OnEnterState() => lastDirection = direction;

    public override void OnUpdateState()
    {
        if (!CalculateDirection())
        {
            return;
        }
        if (distance > maxDistance)
        {
            var step = Vector2.Normalize(direction) * (speed * DeltaTime);
            Transform.Translate(step.X, step.Y);
        }
        else
        {
            Finish();
        }
        lastDirection = direction;
    }

    /// <summary>False, changing nothing, while there is no target.</summary>
    protected bool CalculateDirection()
    {
        if (Target is not { } target)
        {
            return false;
        }
        _offset = new Vector2(Transform.Right.X > 0f ? -offset.X : offset.X, offset.Y);
        direction = target.Position2D + _offset - Transform.Position2D;
        distance = direction.Length();
        return true;
    }
}
