namespace Kurokage.Engine.Routines;

/// <summary>
/// What a timed routine yields. The scheduler reads a yielded wait the moment it is produced, so one shared
/// instance per kind serves every routine and yielding allocates nothing.
/// </summary>
public static class Wait
{
    [ThreadStatic]
    private static SecondsWait? _seconds;

    /// <summary>Resume on the first frame whose game time is at least <paramref name="seconds"/> later; 0 means next frame.</summary>
    public static object Seconds(float seconds)
    {
        var wait = _seconds ??= new SecondsWait();
        wait.Duration = seconds;
        return wait;
    }

    /// <summary>Resume on the next frame.</summary>
    public static object Frame { get; } = new FrameWait();

    internal sealed class SecondsWait
    {
        public float Duration { get; set; }
    }

    internal sealed class FrameWait;
}
