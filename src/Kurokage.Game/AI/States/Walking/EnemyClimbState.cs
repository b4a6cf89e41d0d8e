/*
 * Steers a vertical climb with two checks in a fixed order, made both when the state is considered
 * and on each update. CalculateDirection fills direction, distance and currentOffsetY from the
 * player's position, then CanClimb reads that distance together with the sensors. A failed
 * CanClimb finishes the state, while a missing player only skips the update.
 */
using System.Numerics;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Walking;

/// <summary>
/// Climbs up or down the wall it clings to towards the player's height, stopping <see cref="offsetY"/> short of it, and
/// only while its wall sensor touches a wall.
/// </summary>
public class EnemyClimbState : EnemyState
{
    public LayerChecker? upBlockChecker;
    public LayerChecker? downBlockChecker;

    /// <summary>Without one the state never runs.</summary>
    public LayerChecker? wallChecker;
    public float speed = 10f;
    public float offsetY = 2f;
    public float minDistance = 0.3f;
    public bool canLookAtPlayer;
    public LayerChecker? enemyVision;
    public float distance;
    public Vector2 direction;
    public float currentOffsetY;
    public bool isUsingRigidbody;

    public override bool StateCanBeExecuted() => CalculateDirection() && CanClimb();

    public override void OnEnterState()
    {
        isUsingRigidbody = Body is not null;
        if (canLookAtPlayer)
        {
            enemyBehaviour?.SetLookAtPlayer();
        }
    }

    public override void OnUpdateState()
    {
        if (!CalculateDirection())
        {
            return;
        }
        if (!CanClimb())
        {
            Finish();
            return;
        }
        if (Body is { } body)
        {
            body.Velocity = new Vector2(body.Velocity.X, direction.Y * speed);
        }
        else
        {
            Transform.Translate(speed * direction.X * DeltaTime, speed * direction.Y * DeltaTime);
        }
    }

    public override void OnExitState()
    {
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    private bool CanClimb()
    {
        var upBlocked = upBlockChecker != null && upBlockChecker!.isTouching;
        var downBlocked = downBlockChecker != null && downBlockChecker!.isTouching;
        // StateCanBeExecuted comes through here too, so a block above can be reported before the
        // state has started.
        if (upBlocked)
        {
            enemyBehaviour?.OnWayIsBlocked();
        }
        var canMove = distance > minDistance && !upBlocked && !downBlocked;
        return canMove && (enemyVision == null || enemyVision!.isTouching) && wallChecker != null && wallChecker!.isTouching;
    }

    // The aim point is offsetY below a player above, above a player below.
    private bool CalculateDirection()
    {
        if (PlayerTransform is not { } player)
        {
            return false;
        }
        var position = Transform.Position2D;
        var toPlayer = player.Position2D - position;
        var vertical = toPlayer == Vector2.Zero ? 0f : Vector2.Normalize(toPlayer).Y;
        // With offsetY 2, a player 5 above gives -2 and an aim point 3 above. A player 1 above
        // also gives -2, so the aim point is 1 below and the enemy backs down.
        currentOffsetY = -Mathx.Sign(vertical) * offsetY;
        var toAim = toPlayer + new Vector2(0f, currentOffsetY);
        direction = toAim == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toAim);
        direction.X = 0f;
        distance = MathF.Abs(player.Position.Y + currentOffsetY - position.Y);
        // direction.Y shrinks as the player gets further to the side: an aim point 4 across and 3
        // up gives 0.6, so 6 at speed 10. Below 0.2 it becomes full speed, or the climb would
        // nearly stall.
        if (MathF.Abs(direction.Y) < 0.2f)
        {
            direction.Y = Mathx.Sign(direction.Y);
        }
        return true;
    }
}
