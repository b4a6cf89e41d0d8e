using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Replays;

/// <summary>
/// Plays a <see cref="ReplayFile"/> back: the world starts in the scene the level was entered from, enters the level
/// the same way, then gets the recorded seed, starting state and input at the same steps as the recorded run, so the
/// level plays out again frame for frame. The assists of the recording hold for the playback only (nothing is saved).
/// </summary>
[RunsWhilePaused]
public sealed class ReplayPlayer : Component, ISceneStateReporter
{
    private static readonly Singleton<ReplayPlayer> _instance = new(resourcePath: null);

    private ReplayFile? _replay;
    private ScriptedInput? _script;
    private bool _entered;
    private bool _started;
    private bool _placed;
    private bool _toldEnd;

    public static ReplayPlayer? existing => _instance.Find();

    /// <summary>The script is running.</summary>
    public bool IsPlaying => _started;

    /// <summary>As many steps have been played as were recorded.</summary>
    public bool IsFinished => _started && _script is not null && _replay is not null && World.Current.Time.Steps - _script.StartStep >= _replay.Frames;

    /// <summary>Starts playing <paramref name="replay"/> in the current world, whose first scene should be its <see cref="ReplayFile.From"/>.</summary>
    public static ReplayPlayer? Play(ReplayFile replay, string versionGame)
    {
        ScriptedInput script;
        try
        {
            script = ScriptedInput.Parse(replay.Script, "replay of " + replay.Level);
        }
        catch (FormatException error)
        {
            EngineConsole.Log("Replay cannot be played: " + error.Message);
            return null;
        }
        if (replay.Version != versionGame)
        {
            EngineConsole.Log($"Replay of {replay.Level} was recorded by version {replay.Version}, this is {versionGame}: playing it anyway, it may not match");
        }
        var holder = new SceneObject("ReplayPlayer");
        SceneObject.SurviveSceneLoads(holder);
        var player = holder.AddComponent<ReplayPlayer>();
        player._replay = replay;
        player._script = script;
        var settings = PlayerSettings.Current;
        (settings.Invincible, settings.InfinitePowerUps, settings.ForgivingJumps) = (replay.Invincible, replay.InfinitePowerUps, replay.ForgivingJumps);
        return player;
    }

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel()
    {
        var world = World.Current;
        if (_replay is null || _started || SceneHelper.instance?.GetCurrentSceneId() != _replay.Level)
        {
            return;
        }
        _started = true;
        world.Random.Reseed(_replay.Seed);
        if (NinjaController.instance is { } ninja)
        {
            ninja.health = _replay.Health;
        }
        if (GameManager.instance?.currentRecord is { } record)
        {
            (record.timePlaying, record.killedEnemies, record.playerDeaths) = (_replay.RecordTime, _replay.RecordKills, _replay.RecordDeaths);
        }
        _script!.StartStep = world.Time.Steps;
        world.Input.Script = _script;
    }

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate() => _instance.Claim(this);

    protected override void Tick()
    {
        if (!_entered && _replay is not null)
        {
            _entered = true;
            SceneHelper.instance?.LoadScene(_replay.Level);
        }
    }

    /// <summary>Control begins where it began in the recorded run, whatever placed the ninja there then.</summary>
    protected override void LateTick()
    {
        if (IsFinished && !_toldEnd)
        {
            _toldEnd = true;
            EngineConsole.Log($"Replay of {_replay!.Level} ended after {_replay.Frames} frames, the ninja at {NinjaController.instance?.Transform.Position}");
        }
        if (!_started || _placed || GameManager.instance?.InGameState() != true || NinjaController.instance is not { } ninja || _replay is null)
        {
            return;
        }
        _placed = true;
        if (ninja.Transform.Position != _replay.Start)
        {
            EngineConsole.Log($"Replay: the ninja starts at {_replay.Start}, not {ninja.Transform.Position}");
            ninja.Transform.Position = _replay.Start;
        }
    }
}
