/*
 * Keeps a running tally of the current mission and carries it between the scene, the save and the
 * result screen. OnCreate loads the save, then UpdateSceneData picks the mission and record from
 * the active scene, as OnPreLoadNewLevel does again after a level load. In between, Tick adds play
 * time while EnemyWasKilled and GameOver add to the counts. SaveGame and FinalBossWasKilled hand
 * the tally to gameData before writing it out. Tick counts only while gameState is InGame, which a
 * level change leaves for Loading and regains through ReturnToGame.
 */
using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Routines;
using Kurokage.Game.Player;
using Kurokage.Game.Replays;
using Kurokage.Game.Saving;
using Kurokage.Game.Services;
using Kurokage.Game.Settings;
using Kurokage.Game.UI;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Flow;

/// <summary>
/// Owns the game state, the designer switches, the saved game in memory and the statistics of the mission being
/// played. Lives for the whole run once created; a second manager brought in by a scene destroys itself.
/// </summary>
public sealed class GameManager : Component, ISceneStateReporter, IEnemyStateReporter, IFinalBossStateReporter
{
    public const string ResourcePath = "Game/GameManager";

    /// <summary>
    /// Seconds between the new scene being loaded and play resuming; while gameState is still
    /// Loading, Tick neither counts time nor opens the pause menu.
    /// </summary>
    private const float ReturnToGameDelay = 1f;

    private static readonly Singleton<GameManager> _instance = new(ResourcePath, markEveryCall: true);

    /// <summary>
    /// Reference values for grading. Every mission has one, so every completed mission earns a rank; missions 2 to 7
    /// take mission 1's until their levels are tuned.
    /// </summary>
    public static readonly List<MissionRecordData> expectedRecords =
    [
        new MissionRecordData { missionId = MissionId.Mission1, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission2, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission3, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission4, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission5, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission6, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
        new MissionRecordData { missionId = MissionId.Mission7, timePlaying = 6, killedEnemies = 12, playerDeaths = 0, rankId = RankId.None },
    ];

    public bool buttonsDebugActivated;
    public bool testMode;
    public bool easyBoss;
    public bool rebornBosses;
    public bool noShowAds;
    public bool powerUpsHighDuration;
    public bool godMode;
    public bool restartInSameScene;
    public bool usePlayServices;
    public bool getRuntimePlatform;
    public RuntimePlatform runtimePlatform;
    public PlatformId platformId = PlatformId.PC;
    public GameState gameState = GameState.InMainScreen;
    public SceneId currentScene;
    public MissionId currentMission;
    public GameData gameData = new();
    /// <summary>
    /// Tally for the mission in progress. It may be null, so the counting methods check it first
    /// and drop the event when there is none.
    /// </summary>
    public MissionRecordData? currentRecord;
    public string versionGame = "1.0";

    /// <summary>An assist was on at some moment of the mission being played; its completed screen says so.</summary>
    public bool missionAssisted;

    public static GameManager? instance => _instance.Get();

    public GameState GetGameState() => gameState;

    public bool InGameState() => gameState == GameState.InGame;

    public bool InGameOverState() => gameState == GameState.GameOver;

    /// <summary>
    /// Test mode wins over the switch, so this stays true there even after godMode is turned off.
    /// BossIsEasy, RebornBosses and RestartSameScene follow the same pattern.
    /// </summary>
    public bool IsGodMode() => godMode || testMode;

    public bool BossIsEasy() => easyBoss || testMode;

    public bool RebornBosses() => rebornBosses || testMode;

    public bool RestartSameScene() => restartInSameScene || testMode;

    public bool UsePlayServices() => usePlayServices;

    public bool PowerUpsHighDuration() => powerUpsHighDuration;

    public bool ButtonsDebugActivated() => buttonsDebugActivated;

    public bool NoShowAds() => noShowAds;

    public PlatformId GetPlatformId() => platformId;

    /// <summary>
    /// The ninja carries its own flag, so a change during play is copied to it; with no ninja, only
    /// the manager's flag changes.
    /// </summary>
    public void ActivateGodMode(bool godMode)
    {
        this.godMode = godMode;
        if (NinjaController.instance is { } ninja)
        {
            ninja.godMode = godMode;
        }
    }

    public void Loading() => gameState = GameState.Loading;

    public void InGame() => gameState = GameState.InGame;

    /// <summary>
    /// Leaving InGame stops Tick from adding time to the mission while the game over screen is up.
    /// </summary>
    public void GameOver()
    {
        gameState = GameState.GameOver;
        EngineConsole.Log("gameState " + gameState);
        GameOverScreen.instance?.ShowScreen();
        if (currentRecord is not null)
        {
            currentRecord.playerDeaths++;
        }
    }

    /// <summary>
    /// Gathers the scene, the player's position and the tally into gameData before handing it to
    /// persistence, so the saved figures include the latest time, kills and deaths. Without a ninja
    /// the position is stored as null.
    /// </summary>
    public void SaveGame()
    {
        var persistence = GamePersistenceSystem.instance;
        gameData.currentLevel = SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen;
        var ninja = NinjaController.instance;
        gameData.playerLastPosition = ninja is null ? null : new VectorSerializable3(ninja.Transform.Position);
        if (currentRecord is not null)
        {
            gameData.UpdateRecord(currentRecord);
        }
        persistence?.SaveCurrentCheckPoint();
        persistence?.SaveGame(gameData);
    }

    /// <summary>A new game starts from nothing: the old records must not be written back by its first save.</summary>
    public void ResetGameData()
    {
        gameData = new GameData();
        // With no record left, UpdateSceneData takes one from the new gameData even on the main
        // screen, where it would otherwise keep the old one.
        currentRecord = null;
        missionAssisted = false;
        UpdateSceneData();
    }

    public void EnemyWasKilled()
    {
        if (currentRecord is not null)
        {
            currentRecord.killedEnemies++;
        }
    }

    public void StartBossFight()
    {
    }

    public void FinalBossWasKilled()
    {
        // Set before grading, because Tick adds mission time only in InGame.
        gameState = GameState.MissionCompleted;
        // A boss room played on its own (a developer scene outside the catalogue) completes the mission its level
        // manager names: it is graded and shown like the mission's own last level.
        if (gameData.currentMission == MissionId.None && LevelManager.instance is { } level && level.GetMissionId() != MissionId.None)
        {
            gameData.currentMission = currentMission = level.GetMissionId();
            if (currentRecord is not null)
            {
                currentRecord.missionId = currentMission;
            }
        }
        var record = currentRecord ?? gameData.GetCurrentRecord(gameData.currentMission);
        // Only the entry for the current mission grades the record; if none matches, as with None,
        // CalculateRank is not called.
        foreach (var expected in expectedRecords)
        {
            if (expected.missionId == gameData.currentMission)
            {
                record.CalculateRank(expected);
                break;
            }
        }
        // The rank is set before the record is stored, and the totals are computed after it, so
        // both the totals and the save below take in this result.
        gameData.UpdateRecord(record);
        gameData.CalculateTotals();
        NinjaController.instance?.SetNoControlable();
        MissionCompletedScreen.instance?.ShowScreen(record);
        GamePersistenceSystem.instance?.SaveGame(gameData);
    }

    public void OnStartLoadNewLevel()
    {
        gameState = GameState.Loading;
        // Made now, so it hears the new level begin.
        ReplayRecorder.Ensure();
    }

    /// <summary>
    /// SceneHelper sends this once the load is done, so the checks here read the new scene's name,
    /// not the old one's. Play resumes only when the routine started last has waited out its delay.
    /// </summary>
    public void OnPreLoadNewLevel()
    {
        if (SceneHelper.instance?.IsALevel() == true)
        {
            NinjaController.instance?.SetControlable();
        }
        UpdateSceneData();
        ShowJoysticks();
        StartRoutine(ReturnToGame());
    }

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate()
    {
        // A manager whose claim is refused stops here, before it can start advertising or load a
        // second copy of the save.
        if (!_instance.Claim(this))
        {
            return;
        }
        if (testMode)
        {
            easyBoss = rebornBosses = godMode = restartInSameScene = true;
        }
        if (getRuntimePlatform)
        {
            runtimePlatform = World.Current.Platform;
            // Platforms without a case keep the configured platformId.
            platformId = runtimePlatform switch
            {
                RuntimePlatform.WindowsPlayer => PlatformId.PC,
                RuntimePlatform.Android => PlatformId.Android,
                _ => platformId,
            };
        }
        if (SceneHelper.instance?.IsALevel() == true)
        {
            gameState = GameState.InGame;
        }
        Advertising.Initialize();
        // Must come before UpdateSceneData, which writes the mission into gameData and takes the
        // record from it. With nothing loaded, play starts on empty data.
        gameData = GamePersistenceSystem.instance?.LoadGame() ?? new GameData();
        UpdateSceneData();
        ShowJoysticks();
    }

    protected override void Tick()
    {
        // Only a level that is the active scene counts: after the end of the game the state may still read InGame
        // with a mission set while the main screen is up.
        if (gameState == GameState.InGame && currentMission != MissionId.None && currentRecord is not null
            && SceneHelper.instance?.IsALevel() == true)
        {
            currentRecord.timePlaying += World.Current.Time.DeltaTime;
            // Stays true once set: switching the assist off later in the mission does not clear
            // it.
            missionAssisted |= PlayerSettings.Current.Assisted;
            RunTimer.instance?.CountFrame();
        }
        if (gameState == GameState.InGame && World.Current.Input.GetButtonDown(PauseMenu.PauseButton) && SceneHelper.instance?.IsALevel() == true)
        {
            PauseMenu.instance?.Pause();
        }
    }

    private void UpdateSceneData()
    {
        var helper = SceneHelper.instance;
        currentScene = helper?.GetCurrentSceneId() ?? SceneId.MainScreen;
        var previousMission = currentMission;
        currentMission = helper?.GetCurrentMission() ?? MissionId.None;
        // Moving between levels of one mission keeps the flag: Level1_2 and Level1_3 both give
        // Mission1. Going on to Level2_1 gives Mission2 and clears it.
        if (currentMission != MissionId.None && currentMission != previousMission)
        {
            missionAssisted = false;
        }
        // Outside a level, an existing record and gameData.currentMission are left alone, so the
        // last mission's figures survive; a record for None is taken only when there is none at
        // all.
        if (currentMission != MissionId.None || currentRecord is null)
        {
            gameData.currentMission = currentMission;
            currentRecord = gameData.GetCurrentRecord(currentMission);
        }
    }

    /// <summary>
    /// Turns the on-screen controls on only in a level on Android, and leaves a panel that already
    /// shows them untouched.
    /// </summary>
    private void ShowJoysticks()
    {
        EngineConsole.Log("GAMEMANAGER ShowJoysticks");
        if (SceneHelper.instance?.IsALevel() != true)
        {
            return;
        }
        EngineConsole.Log("GAMEMANAGER IsALevel");
        if (platformId != PlatformId.Android)
        {
            return;
        }
        EngineConsole.Log("GAMEMANAGER ControlsAreShowing");
        var panel = JoysticksUIController.instance;
        if (panel is null || panel.showingControls)
        {
            return;
        }
        EngineConsole.Log("GAMEMANAGER ControlsAreShowing");
        panel.showingControls = true;
    }

    private IEnumerator ReturnToGame()
    {
        yield return Wait.Seconds(ReturnToGameDelay);
        InGame();
    }
}
