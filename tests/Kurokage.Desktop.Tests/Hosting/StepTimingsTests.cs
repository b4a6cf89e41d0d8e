/*
 * Fills StepTimings with 1 to 100 ms, longest first, and reads percentiles back.
 */
using System.Diagnostics;
using Kurokage.Desktop.Hosting;

namespace Kurokage.Desktop.Tests.Hosting;

public class StepTimingsTests
{
    /// <summary>
    /// With 100 samples the rank is the percent rounded up, so 0.5 gives rank 1, which is 1 ms.
    /// </summary>
    [Theory]
    [InlineData(50.0, 50)]
    [InlineData(99.0, 99)]
    [InlineData(100.0, 100)]
    [InlineData(0.5, 1)]
    public void Percentiles_are_nearest_rank_over_frames_in_any_order(double percent, int expectedMilliseconds)
    {
        var timings = new StepTimings(100);
        for (var i = 100; i >= 1; i--)
        {
            timings.Add(i * Stopwatch.Frequency / 1000);
        }

        Assert.Equal(expectedMilliseconds, timings.PercentileMilliseconds(percent), 6);
    }
}
