using System.Collections;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Routines;

/// <summary>
/// Runs every timed routine once per frame after the frame ticks. A routine resumes on the first frame whose game
/// time reaches its wait; routines die with their object, when it is deactivated, or by <c>StopAllRoutines</c>.
/// Routines of components that run while paused count real steps instead, and are the only ones run while paused.
/// </summary>
public sealed class RoutineScheduler
{
    // Frame times are multiples of 1/60 s; a tolerance keeps 0.4 s from slipping a frame through rounding.
    private const double TimeTolerance = 1e-6;

    private readonly GameClock _clock;
    private readonly List<Routine> _routines = [];
    private int _stoppedCount;

    internal RoutineScheduler(GameClock clock) => _clock = clock;

    public int RunningCount => _routines.Count - _stoppedCount;

    internal Routine? Start(Component owner, IEnumerator body)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            EngineConsole.Log($"Routine not started: '{owner.Name}' is inactive");
            return null;
        }
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.IsRunning && ReferenceEquals(routine.Owner, owner))
            {
                Stop(routine);
            }
        }
    }

    internal void StopEverything()
    {
        foreach (var routine in _routines)
        {
            if (routine.IsRunning)
            {
                Stop(routine);
            }
        }
    }

    internal void Run(bool paused)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && (!paused || routine.Owner.RunsWhilePaused) && IsReady(routine))
            {
                Advance(routine);
            }
        }
        if (_stoppedCount > 0)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
            _stoppedCount = 0;
        }
    }

    private bool IsReady(Routine routine)
    {
        if (routine.WaitingFor is { } inner)
        {
            return !inner.IsRunning;
        }
        return Frame(routine) > routine.ResumeAfterFrame && Time(routine) + TimeTolerance >= routine.ResumeAt;
    }

    private long Frame(Routine routine) => routine.Owner.RunsWhilePaused ? _clock.Steps : _clock.Frame;

    private double Time(Routine routine) => routine.Owner.RunsWhilePaused ? _clock.RealTime : _clock.Time;

    private void Advance(Routine routine)
    {
        routine.WaitingFor = null;
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception error)
        {
            EngineConsole.Log($"Routine of '{routine.Owner.Name}' failed: {error.Message}");
            more = false;
        }
        if (!routine.IsRunning)
        {
            return;
        }
        if (!more)
        {
            Stop(routine);
            return;
        }
        // Whatever was yielded, the routine resumes no earlier than the next frame.
        routine.ResumeAfterFrame = Frame(routine);
        routine.ResumeAt = Time(routine);
        switch (routine.Body.Current)
        {
            case Wait.SecondsWait seconds:
                routine.ResumeAt = routine.ResumeAt + seconds.Duration;
                break;
            case IEnumerator nested:
                routine.WaitingFor = Start(routine.Owner, nested);
                break;
            case Routine other:
                routine.WaitingFor = other;
                break;
        }
    }

    private void Stop(Routine routine)
    {
        routine.IsRunning = false;
        _stoppedCount++;
    }
}
