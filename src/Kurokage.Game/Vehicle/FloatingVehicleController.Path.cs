using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Level.Movers;

namespace Kurokage.Game.Vehicle;

/// <summary>Sinking, climbing and travelling along the way-point path.</summary>
public sealed partial class FloatingVehicleController
{
    private const float ArrivalDistance = 0.5f;
    private const float HeightTolerance = 0.1f;
    // How far to one side a heading must lean to turn the vehicle that way (and its jets off straight down).
    private const float SidewaysHeading = 0.3f;

    /// <summary>Seconds after creation (and a restart) before the path may be followed.</summary>
    public float delayActivateFollowPoints = 1f;

    /// <summary>A <see cref="FloatingVehicleType.FollowPathActivateByPlayer"/> vehicle has set off.</summary>
    public bool activeToFollowPoints;
    public WayPointsManager? wayPointManager;

    /// <summary>Sinking and climbing speed, units per second.</summary>
    public float speedFalling = 1f;

    /// <summary>Seconds from boarding to sinking.</summary>
    public float fallingDelay = 1f;

    /// <summary>Path speed, units per second.</summary>
    public float moveSpeed = 2f;

    /// <summary>Unit direction to the current way point, or zero.</summary>
    public Vector2 directionPath;

    /// <summary>(0, −1) sinking, (0, 1) climbing, or zero.</summary>
    public Vector2 directionWeight;
    public float distanceTarget;
    public Vector2 currentTargetPoint;
    private Vector2 _currentTargetPoint;

    /// <summary>Path following is allowed.</summary>
    public bool activeFollowPoints;

    private void Move()
    {
        var velocity = (speedFalling * directionWeight) + (moveSpeed * directionPath);
        if (velocity != Vector2.Zero)
        {
            var step = velocity * World.Current.Time.DeltaTime;
            Transform.Translate(step.X, step.Y);
        }
        if (directionPath == Vector2.Zero)
        {
            return;
        }
        var heading = Vector2.Normalize(directionPath).X;
        if (heading > SidewaysHeading)
        {
            isFacingRight = true;
        }
        else if (heading < -SidewaysHeading)
        {
            isFacingRight = false;
        }
    }

    private void FollowPath()
    {
        if (!activeFollowPoints)
        {
            return;
        }
        switch (floatingVehicleType)
        {
            case FloatingVehicleType.FollowPathAutonomous:
                Follow();
                break;
            case FloatingVehicleType.FollowPathActivateByPlayer:
                activeToFollowPoints |= playerIsOnVehicle;
                if (activeToFollowPoints)
                {
                    Follow();
                }
                break;
            case FloatingVehicleType.FollowPathWithPlayer:
                if (playerIsOnVehicle)
                {
                    Follow();
                }
                else
                {
                    directionPath = Vector2.Zero;
                }
                break;
        }
    }

    private void Follow()
    {
        if (wayPointManager is null)
        {
            return;
        }
        var position = Transform.Position2D;
        var toTarget = currentTargetPoint - position;
        distanceTarget = toTarget.Length();
        directionPath = distanceTarget > 0f ? toTarget / distanceTarget : Vector2.Zero;
        if (MathF.Abs(directionPath.X) <= SidewaysHeading)
        {
            fireA?.Stop();
            fireB?.Stop();
        }
        else if (directionPath.X > 0f)
        {
            fireA?.GoRight();
            fireB?.GoRight();
        }
        else
        {
            fireA?.GoLeft();
            fireB?.GoLeft();
        }
        if (!wayPointManager.IsLastPoint())
        {
            if (distanceTarget < ArrivalDistance)
            {
                currentTargetPoint = wayPointManager.GetNextPoint();
            }
            return;
        }
        if (stopOnFinalWayPoint)
        {
            ArriveAtFinalPoint();
            return;
        }
        if (distanceTarget < ArrivalDistance)
        {
            // The list wraps (or turns back): travel on to its next point, or jump there.
            currentTargetPoint = wayPointManager.GetNextPoint();
            if (!followPointsInLoop)
            {
                targetRotation.Z = 0f;
                Transform.Position = new Vector3(currentTargetPoint, 0f);
            }
        }
    }

    /// <summary>The ride ends on the final point itself: the last step is cut to what is left, then the vehicle stops.</summary>
    private void ArriveAtFinalPoint()
    {
        var step = moveSpeed * World.Current.Time.DeltaTime;
        if (distanceTarget > step)
        {
            return;
        }
        Transform.Position = new Vector3(currentTargetPoint, 0f);
        directionPath = Vector2.Zero;
        activeFollowPoints = false;
    }
}
