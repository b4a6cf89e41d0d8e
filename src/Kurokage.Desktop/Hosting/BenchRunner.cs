using System.Diagnostics;
using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// Runs each scene headless for a minute of game time after a short warm-up and prints what one frame costs:
/// median, 99th percentile and worst step time, and the bytes a frame allocates.
/// </summary>
internal static class BenchRunner
{
    public const int WarmUpFrames = 120;

    public const int MeasuredFrames = 3600;

    public static void Run(IReadOnlyList<string> scenes, Func<World> createWorld, TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        var simulatedSeconds = 0.0;
        foreach (var scene in scenes)
        {
            using var world = createWorld();
            world.Scenes.LoadScene(scene);
            var timings = Measure(world);
            simulatedSeconds += world.Time.Time;
            output.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0}  p50 {1:0.00} ms  p99 {2:0.00} ms  max {3:0.00} ms  alloc {4} B/frame",
                scene,
                timings.PercentileMilliseconds(50),
                timings.PercentileMilliseconds(99),
                timings.PercentileMilliseconds(100),
                timings.AllocatedBytesPerFrame));
        }
        var wallSeconds = wall.Elapsed.TotalSeconds;
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "simulated {0:0.0} s in {1:0.00} s of wall time: {2:0.0}x real time",
            simulatedSeconds,
            wallSeconds,
            simulatedSeconds / Math.Max(wallSeconds, 1e-9)));
    }

    private static StepTimings Measure(World world)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            world.Step();
        }
        // The previous scene's garbage is not this scene's cost.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var timings = new StepTimings(MeasuredFrames);
        var echo = EngineConsole.EchoToStdout;
        EngineConsole.EchoToStdout = false;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step();
            timings.Add(Stopwatch.GetTimestamp() - start);
        }
        timings.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        EngineConsole.EchoToStdout = echo;
        return timings;
    }
}
