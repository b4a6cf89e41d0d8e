namespace Kurokage.Engine;

/// <summary>
/// Game time advanced in fixed 60 Hz frames. Time is derived from the frame count, so it never drifts.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFrameTime = 1f / 60f;

    internal GameClock(float frameTime) => FrameTime = frameTime;

    /// <summary>Seconds of game time per frame (also the physics step).</summary>
    public float FrameTime { get; }

    /// <summary>Simulated frames completed so far; the frame being run counts from 1. Paused steps do not count.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Every step of the world, paused or not, counting from 1. Input scripts are stamped with it, so a script can
    /// drive a pause menu; without pauses it equals <see cref="Frame"/>.
    /// </summary>
    public long Steps { get; private set; }

    /// <summary>Seconds since the world started, paused steps included: the clock of what runs while paused.</summary>
    public double RealTime => Steps * (double)FrameTime;

    /// <summary>Game seconds at the current frame.</summary>
    public double Time => Frame * (double)FrameTime;

    /// <summary>Multiplies frame time for game code; 0 freezes movement that scales by it.</summary>
    public float TimeScale { get; set; } = 1f;

    public float DeltaTime => FrameTime * TimeScale;

    internal void Advance(bool simulating)
    {
        Steps++;
        if (simulating)
        {
            Frame++;
        }
    }
}
