using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Replays;

/// <summary>
/// Records every level played as a <see cref="ReplayFile"/>: on entering a level it draws a fresh seed for the rest of
/// the level (so the level replays alone), notes what the level starts from, then writes the input of every step,
/// paused ones too. The last replay of each level is kept in "replays/" in the data folder.
/// </summary>
[RunsWhilePaused]
public sealed class ReplayRecorder : Component, ISceneStateReporter
{
    public const string FolderName = "replays";

    private static readonly Singleton<ReplayRecorder> _instance = new(resourcePath: null);

    private StringWriter? _script;
    private InputRecorder? _recorder;
    private ReplayFile? _header;
    private long _startStep;
    private bool _controlNoted;
    private SceneId _leaving = SceneId.MainScreen;

    public static ReplayRecorder? existing => _instance.Find();

    public bool IsRecording => _recorder is not null;

    /// <summary>The recorder of this world, made the first time a level is entered.</summary>
    public static ReplayRecorder Ensure()
    {
        if (existing is { } recorder)
        {
            return recorder;
        }
        var holder = new SceneObject("ReplayRecorder");
        SceneObject.SurviveSceneLoads(holder);
        return holder.AddComponent<ReplayRecorder>();
    }

    /// <summary>The file the last replay of <paramref name="level"/> is kept in.</summary>
    public static string PathOf(string dataFolder, SceneId level) => Path.Join(dataFolder, FolderName, level + ReplayFile.Extension);

    /// <summary>Writes the level's replay so far and stops recording; nothing when not recording.</summary>
    public void Finish()
    {
        if (_recorder is null || _header is null || _script is null)
        {
            return;
        }
        _recorder.Dispose();
        var replay = _header with { Script = _script.ToString(), Frames = World.Current.Time.Steps - _startStep };
        _recorder = null;
        _script = null;
        var path = PathOf(World.Current.DataFolder, replay.Level);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, replay.ToText());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Replay {path} cannot be written: {error.Message}");
        }
    }

    public void OnStartLoadNewLevel()
    {
        Finish();
        _leaving = SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen;
    }

    /// <summary>A level begins: a playback already holds the seed and the script, so only a real run records.</summary>
    public void OnPreLoadNewLevel()
    {
        Finish();
        var helper = SceneHelper.instance;
        if (helper?.IsALevel() != true || ReplayPlayer.existing is not null)
        {
            return;
        }
        var world = World.Current;
        var seed = world.Random.Range(1, int.MaxValue);
        world.Random.Reseed(seed);
        var manager = GameManager.instance;
        var record = manager?.currentRecord;
        var settings = PlayerSettings.Current;
        _header = new ReplayFile
        {
            Version = manager?.versionGame ?? "",
            Level = helper.GetCurrentSceneId(),
            From = _leaving,
            Seed = seed,
            Health = NinjaController.instance?.health ?? 0,
            RecordTime = record?.timePlaying ?? 0f,
            RecordKills = record?.killedEnemies ?? 0,
            RecordDeaths = record?.playerDeaths ?? 0,
            Invincible = settings.Invincible,
            InfinitePowerUps = settings.InfinitePowerUps,
            ForgivingJumps = settings.ForgivingJumps,
        };
        _script = new StringWriter();
        _recorder = new InputRecorder(_script);
        _startStep = world.Time.Steps;
        _controlNoted = false;
    }

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate() => _instance.Claim(this);

    protected override void Tick()
    {
        if (_recorder is not null)
        {
            var world = World.Current;
            _recorder.Capture(world.Time.Steps - _startStep, world.Input);
        }
    }

    /// <summary>Where the ninja stands when control begins, after whatever placed it (portal, continue, restart).</summary>
    protected override void LateTick()
    {
        if (_controlNoted || _header is null || _recorder is null || GameManager.instance?.InGameState() != true || NinjaController.instance is not { } ninja)
        {
            return;
        }
        _controlNoted = true;
        _header = _header with { Start = ninja.Transform.Position };
    }
}
