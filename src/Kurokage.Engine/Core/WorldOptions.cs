using System.Reflection;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Input;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Scenes;

namespace Kurokage.Engine;

/// <summary>How a world is set up: the host fills in devices, tests fill in fixtures.</summary>
public sealed record WorldOptions
{
    /// <summary>Folder holding Resources/, Scenes/, Sprites/, Audio/ and Fonts/.</summary>
    public required string ContentRoot { get; init; }

    public float FrameTime { get; init; } = GameClock.DefaultFrameTime;

    public int Seed { get; init; } = 1;

    public RuntimePlatform Platform { get; init; } = RuntimePlatformDetector.Current;

    /// <summary>Scenes come from the content folder's Tiled maps unless a test supplies its own.</summary>
    public ISceneSource? SceneSource { get; init; }

    public IReadOnlyList<IInputDevice> InputDevices { get; init; } = [];

    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Assemblies whose components content may name; null: the engine and every loaded assembly using it.</summary>
    public IReadOnlyList<Assembly>? ComponentAssemblies { get; init; }

    /// <summary>Where saves go; null: the player's own data folder (see <see cref="Engine.Platform.DataFolder"/>).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Unknown components or fields and malformed content files throw instead of being logged and skipped.</summary>
    public bool StrictContent { get; init; }
}
