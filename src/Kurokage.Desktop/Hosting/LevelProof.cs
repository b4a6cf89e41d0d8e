using System.Globalization;
using Kurokage.Engine;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// Judges a scripted run of one level, frame by frame: proven when the next level loads (or the mission is completed,
/// or, after the last level, the game ends on the main screen), failed when the ninja dies, when the run is not
/// honest play (god mode or an assist on), when it leaves for any other scene, or when the script has ended and the
/// ten seconds after it pass with the ninja still in the level.
/// </summary>
internal sealed class LevelProof
{
    /// <summary>How long the run may go on once the script has nothing more to play.</summary>
    public const int GraceFrames = 600;

    private readonly SceneId _level;
    private readonly SceneId _next;
    private readonly long _lastFrame;
    private long _frame;

    private LevelProof(SceneId level, long scriptLastFrame)
    {
        _level = level;
        _next = SceneCatalogue.NextLevel(level);
        _lastFrame = scriptLastFrame + GraceFrames;
    }

    /// <summary>What the run came to; null while it is undecided.</summary>
    public string? Verdict { get; private set; }

    public bool Proven { get; private set; }

    /// <summary>A judge for a run of <paramref name="sceneName"/>; null when the scene is not one of the levels.</summary>
    public static LevelProof? For(string sceneName, long scriptLastFrame)
    {
        var level = SceneCatalogue.Parse(sceneName);
        return level == SceneId.MainScreen ? null : new LevelProof(level, scriptLastFrame);
    }

    /// <summary>Looks at the world after a step; true once the verdict is in.</summary>
    public bool Observe(World world)
    {
        _frame++;
        var scene = world.Scenes.ActiveScene.Name;
        var ninja = NinjaController.existing;
        if (scene == _next.ToString())
        {
            return Prove($"{_next} loaded");
        }
        if (scene == nameof(SceneId.MainScreen) && _level == (SceneHelper.instance?.lastSceneId ?? SceneId.Level7_5))
        {
            return Prove("the game ended");
        }
        if (GameManager.instance?.GetGameState() == GameState.MissionCompleted)
        {
            return Prove("mission completed");
        }
        if (scene != _level.ToString())
        {
            return Fail($"it left for {scene}");
        }
        if (ninja is not null && (ninja.playerIsDead || GameManager.instance?.InGameOverState() == true))
        {
            return Fail("the ninja died" + Where(ninja));
        }
        if ((ninja?.godMode ?? false) || PlayerSettings.Current.Assisted)
        {
            return Fail("it is not honest play: god mode or an assist is on");
        }
        if (_frame > _lastFrame)
        {
            return Fail($"the script ended {GraceFrames / 60} s ago with the ninja still in the level" + (ninja is null ? "" : Where(ninja)));
        }
        return false;
    }

    private bool Prove(string what)
    {
        Proven = true;
        var ninja = NinjaController.existing;
        var health = ninja is null ? "" : $", health {ninja.health} of {ninja.initHealth}";
        Verdict = string.Create(CultureInfo.InvariantCulture, $"{_level} proven: {what} at frame {_frame} ({_frame / 60f:0.0} s){health}");
        return true;
    }

    private bool Fail(string why)
    {
        Verdict = string.Create(CultureInfo.InvariantCulture, $"{_level} NOT proven: {why} (frame {_frame}, {_frame / 60f:0.0} s)");
        return true;
    }

    private static string Where(NinjaController ninja)
    {
        var position = ninja.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture, $" at ({position.X:0.0}, {position.Y:0.0})");
    }
}
