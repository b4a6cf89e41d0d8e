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

    /// <summary>Frames completed so far; the frame being run counts from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Game seconds at the current frame.</summary>
    public double Time => Frame * (double)FrameTime;

    /// <summary>Multiplies frame time for game code; 0 freezes movement that scales by it.</summary>
    public float TimeScale { get; set; } = 1f;

    public float DeltaTime => FrameTime * TimeScale;

    internal void Advance() => Frame++;
}
