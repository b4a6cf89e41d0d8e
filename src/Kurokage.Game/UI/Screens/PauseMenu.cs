using Kurokage.Engine;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Replays;
using Kurokage.Game.Saving;
using Kurokage.Game.UI.Dialogs;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// The menu a level pauses into (Esc, P or the gamepad's Start): resume, restart from the last checkpoint, settings
/// and quit to the main screen. While it is up the world is paused, so no timer runs and the mission time stands
/// still; the music plays on, lowered.
/// </summary>
[RunsWhilePaused]
public sealed class PauseMenu : Component
{
    public const string ResourcePath = "UI/Screens/PauseMenu";

    /// <summary>The input that opens and closes the menu.</summary>
    public const string PauseButton = "Pause";

    private static readonly Singleton<PauseMenu> _instance = new(ResourcePath);

    /// <summary>The visible menu, hidden while the game runs.</summary>
    public SceneObject? menu;

    /// <summary>The menu's buttons, locked while a question is asked over them.</summary>
    public CanvasGroup? buttonsGroup;

    public UiButton? resumeButton;

    /// <summary>Music volume factor while paused.</summary>
    public float musicDuck = 0.35f;

    private MenuQuestion? _question;
    private long _openedAtStep = -1;

    public static PauseMenu? instance => _instance.Get();

    /// <summary>The menu if one exists, without making one.</summary>
    public static PauseMenu? existing => _instance.Find();

    public bool IsPaused => menu is { ActiveSelf: true };

    /// <summary>Pauses the level and shows the menu; nothing while a level is not being played.</summary>
    public void Pause()
    {
        var manager = GameManager.instance;
        if (IsPaused || manager is null || !manager.InGameState() || SceneHelper.instance?.IsALevel() != true)
        {
            return;
        }
        var world = World.Current;
        world.Paused = true;
        world.Audio.MusicDuck = musicDuck;
        _openedAtStep = world.Time.Steps;
        ScreenCanvas.AttachToMainCamera(this, "MissionScreen");
        menu?.SetActive(true);
        if (buttonsGroup is not null)
        {
            buttonsGroup.interactable = true;
        }
        world.UI.Focus(resumeButton);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        _question?.Close();
        SettingsScreen.existing?.Close();
        menu?.SetActive(false);
        var world = World.Current;
        world.Paused = false;
        world.Audio.MusicDuck = 1f;
    }

    /// <summary>Back to the saved level and position, as a continue from the main screen.</summary>
    public void RestartFromCheckpoint()
    {
        if (!IsPaused)
        {
            return;
        }
        Resume();
        var saved = GamePersistenceSystem.instance?.LoadGameAndUpdatePlayerPosition();
        var helper = SceneHelper.instance;
        if (saved is not null && helper is not null)
        {
            helper.LoadScene(saved.currentLevel);
        }
    }

    public void OpenSettings()
    {
        if (IsPaused)
        {
            SettingsScreen.instance?.Open(World.Current.UI.Focused);
        }
    }

    public void AskQuit()
    {
        if (IsPaused)
        {
            Question()?.Ask("Quit", "Quit to the main screen?\nProgress since the last checkpoint will be lost.", "Quit", "Cancel", QuitToMainScreen);
        }
    }

    public void QuitToMainScreen()
    {
        if (!IsPaused)
        {
            return;
        }
        Resume();
        ReplayRecorder.existing?.Finish();
        SceneHelper.instance?.ReturnToMainScreen();
    }

    protected override void OnCreate()
    {
        if (!_instance.Claim(this))
        {
            return;
        }
        menu?.SetActive(false);
    }

    protected override void Tick()
    {
        var world = World.Current;
        // The press that opened the menu is still "down" for the rest of the frame that opened it.
        if (!IsPaused || world.Time.Steps == _openedAtStep || _question is { IsOpen: true } || SettingsScreen.existing is { IsOpen: true })
        {
            return;
        }
        if (world.Input.GetButtonDown(PauseButton) || world.Input.GetButtonDown("Cancel"))
        {
            Resume();
        }
    }

    protected override void OnDestroyed()
    {
        if (IsPaused)
        {
            World.Current.Paused = false;
            World.Current.Audio.MusicDuck = 1f;
        }
    }

    private MenuQuestion? Question()
    {
        if (_question is null && GetComponent<Canvas>() is { } canvas)
        {
            _question = new MenuQuestion(canvas, buttonsGroup);
        }
        return _question;
    }
}
