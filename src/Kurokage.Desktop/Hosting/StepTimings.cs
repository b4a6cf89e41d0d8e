using System.Diagnostics;

namespace Kurokage.Desktop.Hosting;

/// <summary>The cost of each measured frame, in stopwatch ticks, and what the run allocated; sorted to read percentiles.</summary>
internal sealed class StepTimings
{
    private readonly long[] _ticks;
    private bool _sorted;

    public StepTimings(int frames) => _ticks = new long[frames];

    public int Count { get; private set; }

    public long AllocatedBytes { get; set; }

    public void Add(long ticks)
    {
        _ticks[Count++] = ticks;
        _sorted = false;
    }

    /// <summary>Nearest-rank percentile in milliseconds, <paramref name="percent"/> in (0, 100].</summary>
    public double PercentileMilliseconds(double percent)
    {
        if (Count == 0)
        {
            return 0.0;
        }
        if (!_sorted)
        {
            Array.Sort(_ticks, 0, Count);
            _sorted = true;
        }
        var rank = (int)Math.Ceiling(percent / 100.0 * Count);
        return _ticks[Math.Clamp(rank, 1, Count) - 1] * 1000.0 / Stopwatch.Frequency;
    }

    public double AllocatedBytesPerFrame => Count == 0 ? 0.0 : (double)AllocatedBytes / Count;
}
