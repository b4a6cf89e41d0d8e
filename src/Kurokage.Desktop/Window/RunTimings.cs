using System.Diagnostics;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Desktop.Window;

/// <summary>
/// What --timing reports: the time from launch to the first frame on screen, then, at exit, the frame rate, what the
/// main thread allocated per frame, memory, the longest frame after the first, and what each scene change cost
/// (the frame that swapped the scene and the one after it, where its textures reach the GPU), so a hitch shows up in
/// one line. A frame is the time from one drawn frame to the next; run with --no-vsync to see the work rather than
/// the wait for the display.
/// </summary>
internal sealed class RunTimings
{
    private readonly Stopwatch _sinceFirstFrame = new();
    private readonly List<string> _sceneChanges = [];
    private long _allocatedAtFirstFrame;
    private double _lastFrameEnd;
    private double _longest;
    private long _longestFrame;
    private string? _changedTo;
    private double _changeCost;
    private long _changeFrame;

    public void FirstFrameDrawn()
    {
        _sinceFirstFrame.Start();
        _allocatedAtFirstFrame = GC.GetAllocatedBytesForCurrentThread();
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        EngineConsole.Log($"First frame {sinceLaunch.TotalMilliseconds:0} ms after launch");
    }

    /// <summary>Called after every frame but the first; <paramref name="newScene"/> names the scene this frame swapped in, if it did.</summary>
    public void FrameDrawn(long frame, string? newScene)
    {
        var now = _sinceFirstFrame.Elapsed.TotalMilliseconds;
        var cost = now - _lastFrameEnd;
        _lastFrameEnd = now;
        if (cost > _longest)
        {
            _longest = cost;
            _longestFrame = frame;
        }
        if (_changedTo is not null)
        {
            _sceneChanges.Add($"Scene change to {_changedTo} (frame {_changeFrame}): {_changeCost:0.0} ms, then {cost:0.0} ms");
            _changedTo = null;
        }
        if (newScene is not null)
        {
            _changedTo = newScene;
            _changeCost = cost;
            _changeFrame = frame;
        }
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
        EngineConsole.Log($"Longest frame {_longest:0.0} ms (frame {_longestFrame})");
        foreach (var change in _sceneChanges)
        {
            EngineConsole.Log(change);
        }
    }
}
