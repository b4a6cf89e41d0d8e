using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Routines;
using Kurokage.Engine.UI;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Services;
using Kurokage.Game.UI.Dialogs;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// The menu of the first scene: new game, continue (when a level past the first is saved), settings and exit. Exit,
/// and a new game over a saved one, ask first.
/// </summary>
public sealed class MainScreen : Component
{
    private const float LevelStartDelay = 1f;

    public CanvasFade? canvasFade;

    public SceneObject? newGameButton;

    public SceneObject? continueButton;

    public SceneObject? exitButton;

    /// <summary>Cleared by the first new-game or continue press: the menu is single-shot.</summary>
    public bool active = true;

    public AudioClip? music;

    /// <summary>The buttons, locked while a question is asked over them.</summary>
    public CanvasGroup? buttonsGroup;

    private MenuQuestion? _question;

    /// <summary>The new-game button: a saved game to lose is confirmed first.</summary>
    public void AskNewGame()
    {
        if (!active)
        {
            return;
        }
        if (continueButton is not { ActiveSelf: true })
        {
            StartNewGame();
            return;
        }
        Question()?.Ask("New game", "Start a new game?\nYour saved game will be lost.", "New game", "Cancel", StartNewGame);
    }

    public void OpenSettings()
    {
        if (active)
        {
            SettingsScreen.instance?.Open(World.Current.UI.Focused);
        }
    }

    /// <summary>The exit button.</summary>
    public void AskExitGame()
    {
        if (active)
        {
            Question()?.Ask("Exit", "Leave the game?", "Exit", "Cancel", ExitGame);
        }
    }

    public void StartNewGame()
    {
        if (!active)
        {
            return;
        }
        continueButton?.SetActive(false);
        exitButton?.SetActive(false);
        GamePersistenceSystem.instance?.DeleteGame();
        // The manager read the old save at start-up; the new game's first save must not write it back.
        GameManager.instance?.ResetGameData();
        RunTimer.StartNewRun();
        active = false;
        StartRoutine(StartLevel(SceneId.Level1_1));
    }

    public void ContinueGame()
    {
        if (!active)
        {
            return;
        }
        newGameButton?.SetActive(false);
        exitButton?.SetActive(false);
        active = false;
        var gameData = GamePersistenceSystem.instance?.LoadGameAndUpdatePlayerPosition();
        if (gameData is not null)
        {
            StartRoutine(StartLevel(gameData.currentLevel));
        }
    }

    public void ExitGame() => World.Current.Quit();

    protected override void OnCreate()
    {
        PlayServicesController.instance?.SignIn();
        AudioManager.instance?.PlayMusic(music);
        canvasFade?.FadeIn();
        continueButton?.SetActive(false);
        var saved = GamePersistenceSystem.instance?.LoadGame();
        if (saved is not null && saved.currentLevel != SceneId.Level1_1)
        {
            continueButton?.SetActive(true);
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

    private IEnumerator StartLevel(SceneId sceneId)
    {
        yield return Wait.Seconds(LevelStartDelay);
        if (canvasFade != null)
        {
            yield return canvasFade!._FadeOut();
        }
        SceneHelper.instance?.LoadScene(sceneId);
    }
}
