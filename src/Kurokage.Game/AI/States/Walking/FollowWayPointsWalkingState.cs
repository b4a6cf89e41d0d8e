/*
 * Patrols by taking one point at a time from the way-point manager, moving until it is within
 * maxDistance, then pausing before the next. OnUpdateState drives the cycle: an elapsed pause
 * calls ChangePoint, the distance is measured again, and either Move runs or a pause begins.
 * currentPosition, distance and changingPoint carry the cycle from frame to frame. Facing comes
 * from the behaviour's targetToLook or, with rotateZ, from the rotation of the point itself.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Player;

namespace Kurokage.Game.AI.States.Walking;

/// <summary>
/// A patrol along a way-point path, pausing <see cref="delayBetwenPoints"/> at each point; it runs while the player
/// is not seen and ends when the vision sensor sees it. Walkers move along x (gravity keeps them down), flyers
/// (<see cref="canFly"/>) straight at each point.
/// </summary>
public class FollowWayPointsWalkingState : EnemyState
{
    public LayerChecker? fallChecker;
    public LayerChecker? blockChecker;
    public float delayBetwenPoints;
    public float speed = 1f;
    public bool rotateZ;
    public WayPointsManager? wayPointsManager;
    public LayerChecker? enemyVision;
    public Vector2 direction;
    public float distance;
    public Transform? currentPosition;
    public float maxDistance = 0.1f;
    public bool lookAtPoint = true;
    public bool takeRotationPoints;
    public bool canFly;
    public bool changingPoint;
    public bool isUsingRigidbody;

    private Countdown _pause;

    /// <summary>
    /// CheckFallOrBlock comes first, so edges and walls are reported even when the player is in
    /// sight.
    /// </summary>
    public override bool StateCanBeExecuted() => CheckFallOrBlock() && (enemyVision == null || !enemyVision!.isTouching);

    public override void OnEnterState()
    {
        changingPoint = false;
        _pause.Stop();
        currentPosition = wayPointsManager?.GetNextTransformPoint();
        isUsingRigidbody = Body is not null;
        if (lookAtPoint && enemyBehaviour is { } behaviour)
        {
            behaviour.targetToLook = currentPosition;
        }
    }

    public override void OnUpdateState()
    {
        if (_pause.Elapsed())
        {
            ChangePoint();
        }
        if (currentPosition != null)
        {
            // Measured after ChangePoint so that a new point is judged by its own distance; the
            // old value, already within maxDistance, would start another pause at once.
            var toPoint = currentPosition!.Position2D - Transform.Position2D;
            // A point 3 across and 4 up is 5 away with takeRotationPoints but 3 without, where
            // being straight below or above a point counts as having arrived.
            distance = takeRotationPoints ? toPoint.Length() : MathF.Abs(toPoint.X);
        }
        if (enemyVision != null && enemyVision!.isTouching)
        {
            Finish();
        }
        // Called for its reports alone: the result is dropped and the move below does not depend
        // on it.
        CheckFallOrBlock();
        if (currentPosition != null && distance > maxDistance)
        {
            Move(currentPosition!);
            return;
        }
        // Starts the pause once per arrival; restarting it each frame would keep it from running
        // out. A missing point also lands here, so the manager is asked again after each delay.
        if (!changingPoint)
        {
            changingPoint = true;
            _pause.Start(delayBetwenPoints);
        }
    }

    public override void OnExitState()
    {
        _pause.Stop();
        changingPoint = false;
        if (Body is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    private void Move(Transform point)
    {
        var toPoint = point.Position2D - Transform.Position2D;
        direction = toPoint == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toPoint);
        if (Body is { } body)
        {
            // A walker's body keeps its vertical velocity, so gravity still acts on it. Without a
            // body, canFly plays no part and the step below follows both axes.
            body.Velocity = canFly ? direction * speed : new Vector2(speed * direction.X, body.Velocity.Y);
        }
        else
        {
            var step = direction * (speed * DeltaTime);
            Transform.Translate(step.X, step.Y);
        }
        if (!rotateZ || enemyBehaviour is not { } behaviour)
        {
            return;
        }
        var euler = point.EulerAngles;
        behaviour.SetRotationZ(euler.Z);
        // The point's Y turn is taken only on a climb or descent, or when the point is turned past
        // 90, such as 180; otherwise the Y facing is not touched here.
        if (MathF.Abs(direction.Y) > 0.2f || MathF.Abs(euler.Y) > 90f)
        {
            behaviour.SetRotationY(euler.Y);
        }
    }

    // The next point, turning to it unless the walker must keep its facing for a point above or below.
    private void ChangePoint()
    {
        changingPoint = false;
        currentPosition = wayPointsManager?.GetNextTransformPoint();
        if (!lookAtPoint || enemyBehaviour is not { } behaviour || currentPosition is null)
        {
            return;
        }
        if (!canFly && takeRotationPoints)
        {
            // For a point more than 0.2 above or below, the look target is cleared. A nearly level
            // point with a Y turn of its own leaves the target as it was.
            if (MathF.Abs(currentPosition.Position.Y - Transform.Position.Y) > 0.2f)
            {
                behaviour.targetToLook = null;
                return;
            }
            if (MathF.Abs(currentPosition.EulerAngles.Y) > 0.01f)
            {
                return;
            }
        }
        behaviour.targetToLook = currentPosition;
    }

    /// <summary>Ground ahead and no wall, telling the behaviour of edges and walls; flyers and sensorless walkers always pass.</summary>
    private bool CheckFallOrBlock()
    {
        // One missing sensor is enough to skip both tests and their reports.
        if (canFly || fallChecker == null || blockChecker == null)
        {
            return true;
        }
        var groundAhead = fallChecker!.isTouching;
        var blocked = blockChecker!.isTouching;
        if (!groundAhead)
        {
            enemyBehaviour?.OnIsGoingToFall();
        }
        if (blocked)
        {
            enemyBehaviour?.OnWayIsBlocked();
        }
        return groundAhead && !blocked;
    }
}
