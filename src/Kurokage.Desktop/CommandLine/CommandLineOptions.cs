using Kurokage.Engine.Platform;

namespace Kurokage.Desktop.CommandLine;

/// <summary>The launch options, as given; defaults are filled in by the host, not here.</summary>
internal sealed record CommandLineOptions
{
    public HostCommand Command { get; init; } = HostCommand.Play;

    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    /// <summary>No window, no GPU, no audio device.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many simulated frames; null runs until the game quits.</summary>
    public int? Frames { get; init; }

    public string? InputFile { get; init; }

    public string? RecordFile { get; init; }

    /// <summary>A level replay to play back (it brings its own input, seed and first scene).</summary>
    public string? ReplayFile { get; init; }

    public string? ScreenshotFile { get; init; }

    public int? Seed { get; init; }

    /// <summary>Scenes named after --bench; empty means every scene.</summary>
    public IReadOnlyList<string> BenchScenes { get; init; } = [];

    /// <summary>Judge a scripted run of one level: stop once it is proven or has failed, and say which.</summary>
    public bool Prove { get; init; }

    /// <summary>Render the whole of this scene to <see cref="MapFile"/> and exit.</summary>
    public string? MapScene { get; init; }

    public string? MapFile { get; init; }

    /// <summary>The map at 1/N of a tile pixel per pixel.</summary>
    public int MapDivisor { get; init; } = 1;

    /// <summary>Reload the active level whenever its map is saved (development).</summary>
    public bool Watch { get; init; }

    /// <summary>Draw as fast as possible instead of once per display refresh (measuring frame rates).</summary>
    public bool NoVSync { get; init; }

    /// <summary>Log the time to the first frame, the frame rate and resident memory (measuring start-up).</summary>
    public bool Timing { get; init; }

    /// <summary>The platform the game is told it runs on; null is the real one.</summary>
    public RuntimePlatform? Platform { get; init; }
}
