using System.Diagnostics;
using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// Runs each scene headless for a minute of game time after a warm-up and prints what it costs: the load, the
/// median, 99th percentile and worst step time, and the bytes a frame allocates; a scene over a budget is marked.
/// Timing budgets live here rather than in the unit tests, where a busy machine would make them fail at random.
/// A scene played by an input file that leaves it (a level's script reaching its exit) is measured until the level
/// change begins: loading the next scene is that scene's cost, not this one's.
/// </summary>
internal static class BenchRunner
{
    /// <summary>
    /// Ten seconds, so that what a scene does every second or two (an animation cycle, a spawner, a mover's turn) has
    /// run once and grown its buffers before frames are counted as steady.
    /// </summary>
    public const int WarmUpFrames = 600;

    public const int MeasuredFrames = 3600;

    /// <summary>A level loads in well under the time a player notices a stall.</summary>
    public const double LoadBudgetMilliseconds = 200.0;

    /// <summary>A sixteenth of the 16.7 ms frame: the rest belongs to drawing and to what the levels will add.</summary>
    public const double P99BudgetMilliseconds = 1.0;

    /// <summary>The engine's stress scene carries five times a level's bodies and sprites, and a budget to match.</summary>
    public const string StressScene = "Sandbox";

    public const double StressP99BudgetMilliseconds = 4.0;

    /// <param name="leaving">Whether the world has begun to leave its scene; the measuring stops there.</param>
    public static void Run(IReadOnlyList<string> scenes, Func<World> createWorld, Func<World, bool> leaving, TextWriter output)
    {
        var wall = Stopwatch.StartNew();
        var simulatedSeconds = 0.0;
        var over = 0;
        foreach (var scene in scenes)
        {
            using var world = createWorld();
            var loadStart = Stopwatch.GetTimestamp();
            world.Scenes.LoadScene(scene);
            var load = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
            var timings = Measure(world, leaving);
            simulatedSeconds += world.Time.Time;
            var verdict = Verdict(load, timings.PercentileMilliseconds(99), timings.AllocatedBytes, timings.Count, P99Budget(scene));
            over += verdict == WithinBudget ? 0 : 1;
            output.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0}  load {1:0.0} ms  p50 {2:0.00} ms  p99 {3:0.00} ms  max {4:0.00} ms  alloc {5:0.#} B/frame  {6}",
                scene,
                load,
                timings.PercentileMilliseconds(50),
                timings.PercentileMilliseconds(99),
                timings.PercentileMilliseconds(100),
                timings.AllocatedBytesPerFrame,
                verdict));
        }
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "budget: load <= {0:0} ms, p99 <= {1:0.0} ms ({2} {3:0.0} ms), 0 B/frame; {4} of {5} scenes over",
            LoadBudgetMilliseconds,
            P99BudgetMilliseconds,
            StressScene,
            StressP99BudgetMilliseconds,
            over,
            scenes.Count));
        var wallSeconds = wall.Elapsed.TotalSeconds;
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "simulated {0:0.0} s in {1:0.00} s of wall time: {2:0.0}x real time",
            simulatedSeconds,
            wallSeconds,
            simulatedSeconds / Math.Max(wallSeconds, 1e-9)));
    }

    private const string WithinBudget = "ok";

    /// <summary>"ok", or what went over: the mark printed after a scene's figures.</summary>
    internal static string Verdict(double loadMilliseconds, double p99Milliseconds, long allocatedBytes, int frames, double p99Budget)
    {
        var faults = new List<string>(3);
        if (loadMilliseconds > LoadBudgetMilliseconds)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"load > {LoadBudgetMilliseconds:0} ms"));
        }
        if (p99Milliseconds > p99Budget)
        {
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"p99 > {p99Budget:0.0} ms"));
        }
        if (allocatedBytes > 0)
        {
            // Said in bytes: a few bytes in a minute round to "0 B/frame" and would hide here.
            faults.Add(string.Create(CultureInfo.InvariantCulture, $"allocates {allocatedBytes} B in {frames} frames"));
        }
        return faults.Count == 0 ? WithinBudget : "OVER BUDGET: " + string.Join(", ", faults);
    }

    private static double P99Budget(string scene) => scene == StressScene ? StressP99BudgetMilliseconds : P99BudgetMilliseconds;

    private static StepTimings Measure(World world, Func<World, bool> leaving)
    {
        for (var i = 0; i < WarmUpFrames && !leaving(world); i++)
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
        for (var i = 0; i < MeasuredFrames && !leaving(world); i++)
        {
            // Only the step is counted: asking whether the scene is being left is the bench's cost, not the scene's.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step();
            timings.Add(Stopwatch.GetTimestamp() - start);
            timings.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        EngineConsole.EchoToStdout = echo;
        return timings;
    }
}
