using System.Diagnostics;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Desktop.Window;

/// <summary>
/// What --timing reports: the time from launch to the first frame on screen, then, at exit, the frame rate, what the
/// main thread allocated per frame, and memory.
/// </summary>
internal sealed class RunTimings
{
    private readonly Stopwatch _sinceFirstFrame = new();
    private long _allocatedAtFirstFrame;

    public void FirstFrameDrawn()
    {
        _sinceFirstFrame.Start();
        _allocatedAtFirstFrame = GC.GetAllocatedBytesForCurrentThread();
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        EngineConsole.Log($"First frame {sinceLaunch.TotalMilliseconds:0} ms after launch");
    }

    public void Report(long framesDrawn, long framesSimulated)
    {
        const double MiB = 1024.0 * 1024.0;
        var seconds = _sinceFirstFrame.Elapsed.TotalSeconds;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtFirstFrame) / Math.Max(framesDrawn - 1, 1);
        var resident = Process.GetCurrentProcess().WorkingSet64 / MiB;
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / MiB;
        EngineConsole.Log(
            $"Drew {framesDrawn} frames in {seconds:0.00} s ({framesDrawn / Math.Max(seconds, 1e-9):0} fps), simulated {framesSimulated}, "
            + $"{allocated} B allocated per frame; resident {resident:0} MB, managed heap committed {managed:0} MB");
    }
}
