using Kurokage.Desktop.Audio;
using Kurokage.Desktop.CommandLine;
using Kurokage.Desktop.Devices;
using Kurokage.Desktop.Drawing;
using Kurokage.Desktop.Window;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Input;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Scenes;
using Kurokage.Game.Flow;
using Kurokage.Game.Replays;
using Kurokage.Game.Saving;
using Kurokage.Game.Settings;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// One launch, from arguments to exit code: 0 done, 1 the game could not run here (no content, no display),
/// 2 the arguments were wrong (unknown option or scene, unreadable input or save file), 3 a level run under --prove
/// did not prove the level.
/// </summary>
internal sealed class HostRunner
{
    public const string DefaultScene = "MainScreen";

    /// <summary>What --map takes for the sheet of every level.</summary>
    public const string EveryLevelMap = "levels";

    private const int Failed = 1;
    private const int Refused = 2;
    private const int NotProven = 3;

    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly string? _contentRoot;
    private readonly ISceneSource? _scenes;

    /// <summary>The fresh folder a bench or headless run saves into when no --data-dir is given; null otherwise.</summary>
    private string? _scratchDataFolder;

    /// <param name="contentRoot">Content folder to use instead of looking for one (tests).</param>
    /// <param name="scenes">Scenes to use instead of the content folder's maps (tests).</param>
    public HostRunner(TextWriter output, TextWriter error, string? contentRoot = null, ISceneSource? scenes = null)
    {
        _output = output;
        _error = error;
        _contentRoot = contentRoot;
        _scenes = scenes;
    }

    public int Run(IReadOnlyList<string> args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            return Refuse(parsed.Error!);
        }
        if (options.Command == HostCommand.Help)
        {
            _output.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        options = options with { DataDir = ChooseDataFolder(options) };
        if (options.Command == HostCommand.SaveDump)
        {
            return DumpSave(options.DataDir);
        }
        string? error = null;
        var content = _contentRoot ?? ContentFolder.Find(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(ContentFolder.EnvironmentVariable), out error);
        if (content is null)
        {
            _error.WriteLine("Kurokage: " + error);
            return Failed;
        }
        ReplayFile? replay = null;
        if (options.ReplayFile is { } replayPath)
        {
            replay = LoadReplay(replayPath, out error);
            if (replay is null)
            {
                return Refuse(error!);
            }
            options = options with { Scene = replay.From.ToString(), Seed = options.Seed ?? replay.Seed };
        }
        return options.Command == HostCommand.Bench ? Bench(options, content)
            : options.Command == HostCommand.Map ? DrawMap(options, content)
            : options.Headless ? RunHeadless(options, content, replay)
            : RunWindow(options, content, replay);
    }

    private static ReplayFile? LoadReplay(string path, out string? error)
    {
        error = null;
        try
        {
            return ReplayFile.Parse(File.ReadAllText(path), path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            error = $"cannot play the replay {path}: {failure.Message}";
            return null;
        }
    }

    /// <summary>Leaving the game in the middle of a level still keeps that level's replay.</summary>
    private static void KeepLevelReplay(World world)
    {
        world.MakeCurrent();
        ReplayRecorder.existing?.Finish();
    }

    /// <summary>Starts <paramref name="replay"/> in the world's first scene; null without one.</summary>
    private static ReplayPlayer? StartReplay(ReplayFile? replay) =>
        replay is null ? null : ReplayPlayer.Play(replay, GameManager.instance?.versionGame ?? "");

    /// <summary>
    /// A bench, a headless run or a replay must never overwrite the player's own saves, so without --data-dir it gets a fresh
    /// folder under the system's temporary folder (made only if the run saves something).
    /// </summary>
    private string ChooseDataFolder(CommandLineOptions options)
    {
        if (options.DataDir is { } given)
        {
            return Path.GetFullPath(given);
        }
        if (options.Command is not (HostCommand.Bench or HostCommand.Map) && !options.Headless && options.ReplayFile is null)
        {
            return DataFolder.Path;
        }
        _scratchDataFolder = Path.Combine(Path.GetTempPath(), "kurokage-run-" + Guid.NewGuid().ToString("N"));
        return _scratchDataFolder;
    }

    /// <summary>Said once the run is sure to start, so a refused launch still prints only its refusal.</summary>
    private void SayWhereSavesGo()
    {
        if (_scratchDataFolder is not null)
        {
            _output.WriteLine($"Kurokage: no --data-dir, so this run saves into a fresh temporary folder: {_scratchDataFolder}");
        }
    }

    private int DumpSave(string dataFolder)
    {
        var dump = SaveDump.Run(dataFolder);
        if (!dump.Succeeded)
        {
            return Refuse(dump.Text);
        }
        _output.WriteLine(dump.Text);
        return 0;
    }

    private int RunHeadless(CommandLineOptions options, string content, ReplayFile? replay)
    {
        using var font = UiFont.Load(content);
        using var world = CreateWorld(options, content, font, [], audio: null, seed: options.Seed ?? 1);
        using var session = StartScene(world, options);
        if (session is null)
        {
            return Refused;
        }
        var proof = options.Prove ? LevelProof.For(options.Scene!, world.Input.Script?.LastFrame ?? 0) : null;
        if (options.Prove && proof is null)
        {
            return Refuse($"--prove plays a level, and '{options.Scene}' is not one");
        }
        SayWhereSavesGo();
        var player = StartReplay(replay);
        for (long frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            world.Step();
            // A replay without a frame limit ends with its recording.
            if (world.QuitRequested || (options.Frames is null && player is { IsFinished: true }) || (proof?.Observe(world) ?? false))
            {
                break;
            }
        }
        KeepLevelReplay(world);
        if (proof is not null)
        {
            _output.WriteLine(proof.Verdict ?? $"{options.Scene} NOT proven: the run stopped at --frames {options.Frames} before anything was decided");
            return proof.Proven ? 0 : NotProven;
        }
        return 0;
    }

    private int RunWindow(CommandLineOptions options, string content, ReplayFile? replay)
    {
        NativeHeap.KeepLargeBlocksMapped();
        var status = new WindowStatus();
        var actsAsFinger = options.Platform == RuntimePlatform.Android;
        // A replay is watched, not played: the devices stay out of it.
        IInputDevice[] devices = replay is not null ? [] : [new KeyboardDevice(status), new GamepadDevice(status), new PointerDevice(status, actsAsFinger)];
        using var font = UiFont.Load(content);
        using var world = CreateWorld(options, content, font, devices, new DeviceAudioBackend(), seed: options.Seed ?? Environment.TickCount);
        using var session = StartScene(world, options);
        if (session is null)
        {
            return Refused;
        }
        PlayerSettings.Current.ApplyTo(world);
        StartReplay(replay);
        var settings = new WindowRunSettings(content, options.Frames, options.ScreenshotFile, VSync: !options.NoVSync, options.Timing,
            PauseOnFocusLoss: replay is null && options.InputFile is null && options.ScreenshotFile is null);
        try
        {
            using var game = new KurokageGame(world, font, status, settings);
            game.Run();
            KeepLevelReplay(world);
            return game.ExitCode;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Mostly no display or no OpenGL; whatever it was, the window is gone and the run is over.
            _error.WriteLine($"Kurokage: the game window failed: {error.GetType().Name}: {error.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// The scene (or, for <see cref="EveryLevelMap"/>, every level on one sheet) after its first frames, every start
    /// hook run and the scenery anchored, drawn whole into one PNG.
    /// </summary>
    private int DrawMap(CommandLineOptions options, string content)
    {
        IReadOnlyList<string> scenes = options.MapScene == EveryLevelMap ? LevelNames() : [options.MapScene!];
        using (var probe = CreateWorld(options, content, font: null, [], audio: null, seed: 1))
        {
            foreach (var scene in scenes)
            {
                if (!probe.Scenes.SceneExists(scene))
                {
                    return Refuse($"unknown scene '{scene}'");
                }
            }
        }
        SayWhereSavesGo();
        World OpenScene(string scene)
        {
            var world = CreateWorld(options, content, font: null, [], audio: null, seed: options.Seed ?? 1);
            world.Scenes.LoadScene(scene);
            world.Step();
            world.Step();
            return world;
        }
        try
        {
            using var window = new MapWindow(scenes, OpenScene, content, options.MapFile!, options.MapDivisor);
            window.Run();
            return window.ExitCode;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            _error.WriteLine($"Kurokage: the map needs a display to draw on: {error.GetType().Name}: {error.Message}");
            return Failed;
        }
    }

    /// <summary>The 34 levels, in catalogue order.</summary>
    private static List<string> LevelNames()
    {
        var names = new List<string>();
        foreach (var id in SceneCatalogue.All)
        {
            if (id != SceneId.MainScreen)
            {
                names.Add(id.ToString());
            }
        }
        return names;
    }

    private int Bench(CommandLineOptions options, string content)
    {
        var scenes = options.BenchScenes.Count > 0 ? options.BenchScenes : EveryLevel(content);
        using (var probe = CreateWorld(options, content, font: null, [], audio: null, seed: 1))
        {
            foreach (var scene in scenes)
            {
                if (!probe.Scenes.SceneExists(scene))
                {
                    return Refuse($"unknown scene '{scene}'");
                }
            }
        }
        if (options.InputFile is not null)
        {
            try
            {
                // Read once to refuse a bad file up front; each scene then plays its own copy from its first frame.
                ScriptedInput.Load(options.InputFile);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
            {
                return Refuse($"cannot use the input file {options.InputFile}: {failure.Message}");
            }
        }
        SayWhereSavesGo();
        using var font = UiFont.Load(content);
        BenchRunner.Run(scenes, () =>
        {
            var world = CreateWorld(options, content, font, [], audio: null, seed: options.Seed ?? 1);
            world.Input.Script = options.InputFile is null ? null : ScriptedInput.Load(options.InputFile);
            return world;
        }, static world => SceneHelper.existing is { loadingScene: true }, _output);
        return 0;
    }

    /// <summary>Every map in content/Scenes but the main screen, in name order.</summary>
    private static List<string> EveryLevel(string content)
    {
        var scenes = new List<string>();
        var folder = Path.Combine(content, "Scenes");
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.tmj"))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                if (name != DefaultScene)
                {
                    scenes.Add(name);
                }
            }
        }
        scenes.Sort(StringComparer.Ordinal);
        return scenes;
    }

    /// <summary>A world over <paramref name="content"/> whose content may name the game's components, measuring text with <paramref name="font"/>.</summary>
    private World CreateWorld(CommandLineOptions options, string content, UiFont? font, IReadOnlyList<IInputDevice> devices, IAudioBackend? audio, int seed)
    {
        var world = new World(new WorldOptions
        {
            ContentRoot = content,
            Seed = seed,
            Platform = options.Platform ?? RuntimePlatformDetector.Current,
            SceneSource = _scenes,
            InputDevices = devices,
            AudioBackend = audio,
            DataFolder = options.DataDir,
            ComponentAssemblies = [typeof(SaveDump).Assembly, typeof(HostRunner).Assembly],
        });
        if (font is not null)
        {
            world.UI.TextMeasurer = font.Measure;
        }
        return world;
    }

    /// <summary>
    /// Loads the first scene with the scripted input and recorder the options ask for; null (after saying why) when
    /// the scene or the input file is wrong. Disposing the session closes the recording.
    /// </summary>
    private InputFiles? StartScene(World world, CommandLineOptions options)
    {
        var scene = options.Scene ?? DefaultScene;
        if (!world.Scenes.SceneExists(scene))
        {
            Refuse($"unknown scene '{scene}'");
            return null;
        }
        var files = InputFiles.Open(world.Input, options.InputFile, options.RecordFile, out var error);
        if (files is null)
        {
            Refuse(error!);
            return null;
        }
        world.Scenes.LoadScene(scene);
        if (options.Watch)
        {
            LevelWatcher.Start();
        }
        return files;
    }

    private int Refuse(string message)
    {
        _error.WriteLine("Kurokage: " + message);
        return Refused;
    }
}
