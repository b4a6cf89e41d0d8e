using Kurokage.Engine;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Settings;

namespace Kurokage.Game.UI;

/// <summary>
/// Times the level being played and the whole game run in simulation frames, so the count is exact and the same
/// however fast the display is, and a pause or a slower game speed changes nothing. A level counts as finished when
/// the next level opens after it or its boss dies; its time, unless an assist was on, may become the level's best.
/// Shown as m:ss.cc when the player turns the timer on.
/// </summary>
public sealed class RunTimer : Component, ISceneStateReporter, IFinalBossStateReporter
{
    public const string ResourcePath = "UI/Screens/RunTimer";

    private static readonly Singleton<RunTimer> _instance = new(ResourcePath);

    /// <summary>The visible timer, hidden unless the setting is on and a level is being played.</summary>
    public SceneObject? timer;

    /// <summary>The level's time as minutes with the colon, seconds, and hundredths with the point.</summary>
    public UiText? levelMinutes;
    public UiText? levelSeconds;
    public UiText? levelHundredths;
    public UiText? gameMinutes;
    public UiText? gameSeconds;
    public UiText? gameHundredths;

    /// <summary>The level's best time, written when the level begins.</summary>
    public UiText? bestText;

    public long levelFrames;

    public long gameFrames;

    private SceneId? _level;
    private bool _levelFinished;
    private bool _levelAssisted;
    private BestTimes? _times;

    public static RunTimer? instance => _instance.Get();

    public static RunTimer? existing => _instance.Find();

    /// <summary>The records, read from beside the settings on first use.</summary>
    public BestTimes Times => _times ??= BestTimes.Load(World.Current.DataFolder);

    /// <summary>A new game starts its run from nothing.</summary>
    public static void StartNewRun()
    {
        var times = existing?.Times ?? BestTimes.Load(World.Current.DataFolder);
        times.RunFrames = 0;
        times.Save(World.Current.DataFolder);
        if (existing is { } timer)
        {
            timer.gameFrames = 0;
        }
    }

    /// <summary>One frame of play in the level; the game manager calls it while the level runs.</summary>
    public void CountFrame()
    {
        if (_level is null)
        {
            Begin(SceneHelper.instance?.GetCurrentSceneId());
        }
        levelFrames++;
        gameFrames++;
        _levelAssisted |= PlayerSettings.Current.Assisted;
    }

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel()
    {
        var next = SceneHelper.instance?.GetCurrentSceneId();
        if (_level is { } left && next == SceneCatalogue.NextLevel(left))
        {
            Finish();
        }
        Begin(SceneHelper.instance?.IsALevel() == true ? next : null);
    }

    public void OnPostLoadNewLevel()
    {
    }

    public void StartBossFight()
    {
    }

    public void FinalBossWasKilled() => Finish();

    protected override void OnCreate()
    {
        if (_instance.Claim(this))
        {
            gameFrames = Times.RunFrames;
        }
    }

    protected override void LateTick()
    {
        var show = _level is not null && PlayerSettings.Current.ShowTimer && SceneHelper.instance?.IsALevel() == true;
        if (timer is not null && timer.ActiveSelf != show)
        {
            timer.SetActive(show);
        }
        if (show)
        {
            TimerText.Show(levelFrames, levelMinutes, levelSeconds, levelHundredths);
            TimerText.Show(gameFrames, gameMinutes, gameSeconds, gameHundredths);
        }
    }

    private void Begin(SceneId? level)
    {
        _level = level;
        levelFrames = 0;
        _levelFinished = _levelAssisted = false;
        bestText?.text = level is { } id && Times.Best(id.ToString()) is { } best ? "Best " + TimerText.Format(best) : "";
    }

    private void Finish()
    {
        if (_level is not { } level || _levelFinished)
        {
            return;
        }
        _levelFinished = true;
        var times = Times;
        times.RunFrames = gameFrames;
        if (!_levelAssisted)
        {
            times.Offer(level.ToString(), levelFrames);
        }
        times.Save(World.Current.DataFolder);
    }
}
