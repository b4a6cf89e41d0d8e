using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Player;
using Kurokage.Game.UI;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Flow;

/// <summary>
/// Knows the game's scenes and runs every level change: loading screen, the three level-change broadcasts, the
/// asynchronous load, the mission card, the save. Going forward from the last playable level ends the game.
/// </summary>
public sealed class SceneHelper : Component
{
    public const string ResourcePath = "Scenes/SceneHelper";

    private const float StepDelay = 0.4f;

    private static readonly Singleton<SceneHelper> _instance = new(ResourcePath);

    /// <summary>The last playable scene; going forward from it returns to the main screen.</summary>
    public SceneId lastSceneId = SceneId.Level7_5;

    public SceneId currentScene;

    public bool loadingScene;

    public static SceneHelper? instance => _instance.Get();

    /// <summary>The helper if one exists; never makes one.</summary>
    public static SceneHelper? existing => _instance.Find();

    public bool IsALevel() => SceneCatalogue.IsALevel(World.Current.Scenes.ActiveScene.Name);

    public SceneId GetCurrentSceneId() => currentScene = SceneCatalogue.Parse(World.Current.Scenes.ActiveScene.Name);

    public MissionId GetCurrentMission() => IsALevel() ? SceneCatalogue.MissionOf(GetCurrentSceneId()) : MissionId.None;

    public bool IsFirstLevel() => SceneCatalogue.IsFirstLevel(GetCurrentSceneId());

    public SceneId GetNextLevel() => SceneCatalogue.NextLevel(GetCurrentSceneId());

    public SceneId GetPreviousLevel() => SceneCatalogue.PreviousLevel(GetCurrentSceneId());

    public void LoadScene(SceneId sceneId)
    {
        if (loadingScene)
        {
            return;
        }
        StartRoutine(ChangeLevel(sceneId));
    }

    public void LoadScene(string sceneNameString) => LoadScene(SceneCatalogue.Parse(sceneNameString));

    public void LoadNextLevel() => StartRoutine(ChangeLevel(GetNextLevel()));

    public void LoadPreviousLevel() => StartRoutine(ChangeLevel(GetPreviousLevel()));

    public void ReloadScene() => StartRoutine(ChangeLevel(GetCurrentSceneId()));

    /// <summary>Leaves the level for the main screen, as the end of the game does but without its message.</summary>
    public void ReturnToMainScreen()
    {
        if (loadingScene)
        {
            return;
        }
        loadingScene = true;
        StartRoutine(ToMainScreen(showLastMessage: false));
    }

    private IEnumerator ChangeLevel(SceneId target)
    {
        EngineConsole.Log("_LoadScene " + target);
        loadingScene = true;
        var current = GetCurrentSceneId();
        // The catalogue wraps from the last level to the first, so forward from the last playable level is the end
        // of the game whatever the target's value.
        if (current == lastSceneId && (target > lastSceneId || target == SceneCatalogue.NextLevel(lastSceneId)))
        {
            yield return ToMainScreen(showLastMessage: true);
            yield break;
        }
        if (!World.Current.Scenes.SceneExists(target.ToString()))
        {
            EngineConsole.Log("Scene not in this build: " + target);
            loadingScene = false;
            yield break;
        }

        yield return LoadingScreen.instance?.ShowScreen(showLastMessage: false);
        yield return Wait.Seconds(StepDelay);
        Broadcast<ISceneStateReporter>.Send(static r => r.OnStartLoadNewLevel());
        yield return Wait.Seconds(StepDelay);

        var load = World.Current.Scenes.LoadSceneAsync(target.ToString());
        while (!load.IsDone)
        {
            yield return Wait.Frame;
        }
        Broadcast<ISceneStateReporter>.Send(static r => r.OnPreLoadNewLevel());

        if (IsALevel() && IsFirstLevel())
        {
            LoadingScreen.instance?.HideScreenAsync();
            yield return MissionScreen.instance?.ShowScreen(GetCurrentMission());
        }
        else
        {
            yield return LoadingScreen.instance?.HideScreen();
        }
        SaveCheckPoint();
        Broadcast<ISceneStateReporter>.Send(static r => r.OnPostLoadNewLevel());
        GetCurrentSceneId();
        loadingScene = false;
    }

    private IEnumerator ToMainScreen(bool showLastMessage)
    {
        yield return LoadingScreen.instance?.ShowScreen(showLastMessage);
        yield return Wait.Seconds(StepDelay);
        var load = World.Current.Scenes.LoadSceneAsync(nameof(SceneId.MainScreen));
        while (!load.IsDone)
        {
            yield return Wait.Frame;
        }
        SceneObject.Destroy(NinjaController.existing?.SceneObject);
        SceneObject.Destroy(HUD.existing?.SceneObject);
        yield return LoadingScreen.instance?.HideScreen();
        loadingScene = false;
    }

    private void SaveCheckPoint()
    {
        if (IsALevel())
        {
            GameManager.instance?.SaveGame();
        }
    }
}
