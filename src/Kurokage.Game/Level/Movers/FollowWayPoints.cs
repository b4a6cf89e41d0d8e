using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Level.Movers;

/// <summary>
/// Moves its object along a <see cref="WayPointsManager"/>'s path at <see cref="speed"/>, pausing
/// <see cref="delayBetwenPoints"/> at every point. It runs for ever from its creation; started from outside
/// (<see cref="activateExternaly"/>) it makes one pass over the path per <see cref="Activate"/>; with
/// <see cref="activateOnVisible"/> it holds still while off screen.
/// </summary>
/// <remarks>
/// It moves in the physics tick, before the step, so that a ninja riding it and the sensors reading it during the
/// frame see the platform where its collider is. The activation delay and the pauses are countdowns the tick
/// polls: a mover pauses at every point for as long as the level runs, and allocates nothing for it.
/// </remarks>
public sealed class FollowWayPoints : Component, InvisibleReport
{
    private const float ArrivalDistance = 0.1f;

    public bool activateOnVisible;

    public bool activateExternaly;

    public float activationDelay;

    public float delayBetwenPoints;

    /// <summary>Units per second.</summary>
    public float speed = 1f;

    public WayPointsManager? wayPointsManager;

    /// <summary>The point being approached.</summary>
    public Vector2 currentPosition;

    public bool active;

    private bool _hasTarget;
    private Countdown _activation;
    private Countdown _pause;

    /// <summary>Takes the next point and starts moving at once.</summary>
    public void Activate()
    {
        if (wayPointsManager == null)
        {
            return;
        }
        StopWaiting();
        TakeNextPoint();
        active = true;
    }

    public void OnVisible()
    {
        if (activateOnVisible)
        {
            StartActivation();
        }
    }

    public void OnInvisible()
    {
        if (activateOnVisible)
        {
            // Also cancels a pause or an activation under way, which would otherwise start it off screen.
            StopWaiting();
            active = false;
        }
    }

    protected override void OnCreate()
    {
        if (wayPointsManager == null)
        {
            EngineConsole.Log($"FollowWayPoints on '{Name}' has no path");
            return;
        }
        if (!activateExternaly)
        {
            StartActivation();
        }
    }

    protected override void PhysicsTick()
    {
        if (_activation.Elapsed() || _pause.Elapsed())
        {
            active = true;
        }
        if (!active || wayPointsManager == null)
        {
            return;
        }
        var position = Transform.Position2D;
        var toTarget = currentPosition - position;
        var distance = toTarget.Length();
        if (distance > ArrivalDistance)
        {
            // The last step stops on the point: a fast mover would otherwise pass it and rock around it for ever.
            var step = toTarget * (MathF.Min(speed * World.Current.Time.DeltaTime, distance) / distance);
            Transform.Translate(step.X, step.Y);
            return;
        }
        TakeNextPoint();
        if (activateExternaly && wayPointsManager.closeLoop)
        {
            active = false;
            wayPointsManager.Restart();
        }
        else if (delayBetwenPoints > 0f)
        {
            active = false;
            _pause.Start(delayBetwenPoints);
        }
    }

    private void TakeNextPoint()
    {
        currentPosition = wayPointsManager!.GetNextPoint();
        _hasTarget = true;
    }

    private void StartActivation()
    {
        StopWaiting();
        // Back on screen it heads on for the point it had, rather than skipping it and cutting a corner.
        if (!_hasTarget)
        {
            TakeNextPoint();
        }
        _activation.Start(activationDelay);
    }

    private void StopWaiting()
    {
        _activation.Stop();
        _pause.Stop();
    }
}
