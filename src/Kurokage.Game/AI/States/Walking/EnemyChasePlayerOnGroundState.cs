using System.Numerics;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Walking;

/// <summary>
/// Runs along the ground at the player until it stands <see cref="chaseOfFset"/> short of it, on the side it comes
/// from; it stops at an edge, at a wall, or when its vision loses the player, and tells its behaviour of edges and
/// walls.
/// </summary>
public class EnemyChasePlayerOnGroundState : EnemyState
{
    public LayerChecker? fallChecker;
    public LayerChecker? blockChecker;
    public float speed = 10f;
    public Vector2 chaseOfFset = new(2f, 0f);
    public float minDistance = 0.3f;
    public LayerChecker? enemyVision;
    public float distance;
    public Vector2 direction;
    public Vector3 currentOffset;
    public bool isUsingRigidbody;

    public override bool StateCanBeExecuted() => CalculateDirection() && CanRun();

    public override void OnEnterState()
    {
        isUsingRigidbody = Body is not null;
        enemyBehaviour?.SetLookAtPlayer();
    }

    public override void OnUpdateState()
    {
        if (!CalculateDirection())
        {
            return;
        }
        if (!CanRun())
        {
            Finish();
            return;
        }
        if (Body is { } body)
        {
            body.Velocity = new Vector2(direction.X * speed, body.Velocity.Y);
        }
        else
        {
            Transform.Translate(speed * direction.X * DeltaTime, speed * direction.Y * DeltaTime);
        }
    }

    public override void OnExitState()
    {
        if (enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = null;
        }
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>Movement is allowed short of the aim point, with ground ahead and no wall; edges and walls are reported.</summary>
    private bool CanRun()
    {
        var groundAhead = fallChecker == null || fallChecker!.isTouching;
        var blocked = blockChecker != null && blockChecker!.isTouching;
        var behaviour = enemyBehaviour;
        if (!groundAhead)
        {
            behaviour?.OnIsGoingToFall();
        }
        if (blocked)
        {
            behaviour?.OnWayIsBlocked();
        }
        var canMove = distance > minDistance && groundAhead && !blocked;
        return canMove && (enemyVision == null || enemyVision!.isTouching);
    }

    // The aim point is chaseOfFset.x from the player on the side the enemy faces from; a player almost straight
    // above or below still gives a full-speed run.
    private bool CalculateDirection()
    {
        if (PlayerTransform is not { } player)
        {
            return false;
        }
        var position = Transform.Position;
        currentOffset.X = -Mathx.Sign(Transform.Right.X) * chaseOfFset.X;
        var toAim = player.Position + currentOffset - position;
        var unit = toAim == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(toAim);
        direction = new Vector2(unit.X, 0f);
        distance = MathF.Abs(player.Position.X + currentOffset.X - position.X);
        if (MathF.Abs(direction.X) <= 0.2f)
        {
            direction.X = Mathx.Sign(direction.X);
        }
        return true;
    }
}
