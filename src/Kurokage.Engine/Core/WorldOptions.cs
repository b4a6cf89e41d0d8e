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
}
