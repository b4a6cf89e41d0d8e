/*
 * Pins the mark that BenchRunner.Verdict gives a scene for its load time, its p99 and the bytes it
 * allocated.
 */
using Kurokage.Desktop.Hosting;

namespace Kurokage.Desktop.Tests.Hosting;

public class BenchRunnerTests
{
    /// <summary>
    /// The limits are inclusive, so 200.0 ms and a p99 equal to its budget pass; 3.0 ms passes only
    /// because that row's budget is 4.0.
    /// </summary>
    [Theory]
    [InlineData(200.0, 1.0, 0L, 1.0, "ok")]
    [InlineData(200.1, 0.2, 0L, 1.0, "OVER BUDGET: load > 200 ms")]
    [InlineData(10.0, 1.01, 0L, 1.0, "OVER BUDGET: p99 > 1.0 ms")]
    [InlineData(10.0, 3.0, 0L, 4.0, "ok")]
    [InlineData(10.0, 0.2, 24L, 1.0, "OVER BUDGET: allocates 24 B in 3600 frames")]
    [InlineData(250.0, 3.0, 1L, 1.0, "OVER BUDGET: load > 200 ms, p99 > 1.0 ms, allocates 1 B in 3600 frames")]
    public void A_scene_is_marked_with_every_budget_it_goes_over(double load, double p99, long allocated, double p99Budget, string mark) =>
        Assert.Equal(mark, BenchRunner.Verdict(load, p99, allocated, BenchRunner.MeasuredFrames, p99Budget));
}
