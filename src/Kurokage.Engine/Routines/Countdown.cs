namespace Kurokage.Engine.Routines;

/// <summary>
/// A wait in game time that its owner's tick polls, for behaviour that runs on every frame of many objects: unlike a
/// timed routine it allocates nothing, and cancelling it is <see cref="Stop"/>, owned by whoever started it.
/// </summary>
/// <remarks>Like <c>Wait.Seconds</c>, a wait of 0 is over on the next frame, never in the frame that started it.</remarks>
public struct Countdown
{
    private const double TimeTolerance = 1e-6;

    private double _dueAt;
    private long _startFrame;

    /// <summary>Started and not yet seen over by <see cref="Elapsed"/>.</summary>
    public bool IsRunning { get; private set; }

    public void Start(float seconds)
    {
        var clock = World.Current.Time;
        _dueAt = clock.Time + seconds;
        _startFrame = clock.Frame;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>True once, on the first poll after the wait is over; the countdown then stops.</summary>
    public bool Elapsed()
    {
        if (!IsRunning)
        {
            return false;
        }
        var clock = World.Current.Time;
        if (clock.Frame <= _startFrame || clock.Time + TimeTolerance < _dueAt)
        {
            return false;
        }
        IsRunning = false;
        return true;
    }
}
