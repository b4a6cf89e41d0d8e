namespace Kurokage.Desktop.Window;

/// <summary>
/// Turns the real time between draws into whole simulation frames. Leftover time carries to the next draw; after a
/// stall, only a few frames are caught up and the rest is dropped, so a slow machine slows the game down instead of
/// spiralling. <see cref="Speed"/> below 1 runs fewer frames per real second (the game-speed assist): each frame
/// is still one fixed step of game time.
/// </summary>
internal sealed class FixedStepClock
{
    public const int MaxStepsPerDraw = 4;

    // Vsync intervals measure a hair off the nominal frame; counting them as exact keeps one step per refresh.
    private const double SnapTolerance = 0.0002;

    private readonly double _step;
    private double _accumulated;

    public FixedStepClock(double stepSeconds) => _step = stepSeconds;

    /// <summary>Game seconds per real second.</summary>
    public double Speed { get; set; } = 1.0;

    /// <summary>How many frames to simulate now that <paramref name="elapsedSeconds"/> of real time have passed.</summary>
    public int Advance(double elapsedSeconds)
    {
        var elapsed = Math.Max(0.0, elapsedSeconds) * Speed;
        var whole = Math.Round(elapsed / _step);
        if (whole >= 1.0 && Math.Abs(elapsed - (whole * _step)) < SnapTolerance)
        {
            elapsed = whole * _step;
        }
        _accumulated += elapsed;
        var steps = (int)Math.Min(Math.Floor(_accumulated / _step), MaxStepsPerDraw + 1);
        if (steps > MaxStepsPerDraw)
        {
            _accumulated %= _step;
            return MaxStepsPerDraw;
        }
        _accumulated -= steps * _step;
        return steps;
    }
}
