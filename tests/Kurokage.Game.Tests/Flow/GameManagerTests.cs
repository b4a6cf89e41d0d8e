/*
 * Checks the manager's state machine and the mission record it keeps: when time, kills and deaths
 * count, how a mission is graded and saved, and how switches and platform are settled. The tests
 * open a scene through GameWorld, then set the state directly or send a Broadcast, and compare the
 * manager's fields with the save slot. The record is usually fetched before the action, so the
 * assertions follow that same object through later state and scene changes. Where an assertion
 * follows a call or broadcast with no step between, the effect has to happen inside that call.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Platform;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.Flow;

public class GameManagerTests
{
    /// <summary>
    /// The manager takes its first state from the scene it is created in, which is why the other
    /// tests here that need another state assign it after Open.
    /// </summary>
    [Theory]
    [InlineData("MainScreen", GameState.InMainScreen)]
    [InlineData("Level2_3", GameState.InGame)]
    public void A_manager_starts_in_game_only_when_it_is_created_in_a_level(string scene, GameState expected)
    {
        using var game = GameWorld.AtStart();
        game.Open(scene);

        Assert.Equal(expected, game.Manager.gameState);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_state_switches_and_saved_game()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var first = game.Manager;
        // GameOver differs from the InGame a manager created in a level starts with, so a second
        // manager taking over, or resetting the first, would show in the comparison below.
        first.gameState = GameState.GameOver;
        first.buttonsDebugActivated = true;
        first.gameData.scrollsTakenNumber = 5;

        var second = game.Spawn(GameManager.ResourcePath, 0, 0);
        // The duplicate gets one step to remove itself before IsDestroyed is asked.
        game.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, GameManager.instance);
        Assert.Equal((GameState.GameOver, true, 5), (first.gameState, first.buttonsDebugActivated, first.gameData.scrollsTakenNumber));
    }

    /// <summary>
    /// The rows differ only in state: a second of play adds 1 to the time in InGame and 0 in the
    /// other four, while the kill sent afterwards counts in all five.
    /// </summary>
    [Theory]
    [InlineData(GameState.InGame, 1f)]
    [InlineData(GameState.Loading, 0f)]
    [InlineData(GameState.GameOver, 0f)]
    [InlineData(GameState.MissionCompleted, 0f)]
    [InlineData(GameState.InMainScreen, 0f)]
    public void Mission_time_counts_only_in_game_while_kills_count_in_every_state(GameState state, float seconds)
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_3");
        game.Manager.gameState = state;
        var record = game.Manager.currentRecord!;

        game.Seconds(1);
        Broadcast<IEnemyStateReporter>.Send(static r => r.EnemyWasKilled());

        // Time is summed frame by frame in floats, so it is compared to three decimals and not
        // exactly.
        Assert.Equal(seconds, record.timePlaying, 3);
        Assert.Equal(1, record.killedEnemies);
    }

    [Fact]
    public void Mission_time_does_not_count_in_the_main_screen_even_with_a_mission_left_in_game()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_3");
        // Taken while the level is open, so the time is checked on the mission's own record after
        // the scene has gone.
        var record = game.Manager.currentRecord!;
        game.World.Scenes.LoadScene("MainScreen");
        // Set after the load, so that state and mission both say play is on. The active scene is
        // then the only thing left that can stop the clock.
        game.Manager.gameState = GameState.InGame;

        game.Seconds(1);

        Assert.Equal(MissionId.Mission1, game.Manager.currentMission);
        Assert.Equal(0f, record.timePlaying);
    }

    [Fact]
    public void A_level_change_to_the_main_screen_also_ends_in_game_a_second_later_where_no_mission_time_counts()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_1");
        var recorder = FlowRecorder.Add(game.DataFolderPath);
        var record = game.Manager.currentRecord!;

        // The level before Level1_1 is the main screen, so this sends the ordinary level change
        // there, unlike the bare LoadScene in the test above.
        SceneHelper.instance!.LoadPreviousLevel();
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == "MainScreen" && game.Manager.InGameState(), maxSeconds: 5));
        // Time may have counted in Level1_1 before the change, so the check is that nothing is
        // added from here on, not that the total is zero.
        var counted = record.timePlaying;
        game.Seconds(1);

        // FindLast takes the newest InGame entry, where Frame would return the first, so one noted
        // before the change is not mistaken for it. The 60 frames are the second named in the
        // test.
        Assert.Equal(recorder.Frame(nameof(ISceneStateReporter.OnPreLoadNewLevel)) + 60, recorder.Events.FindLast(static e => e.Name == "state InGame").Frame);
        Assert.Equal(counted, record.timePlaying);
    }

    [Fact]
    public void One_game_over_is_one_death_and_brings_up_the_game_over_screen()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_3");
        // Marks the console so that only lines written by GameOver are searched.
        var mark = EngineConsole.LineCount;

        game.Manager.GameOver();

        Assert.Equal(GameState.GameOver, game.Manager.gameState);
        Assert.Equal(1, game.Manager.currentRecord!.playerDeaths);
        Assert.Contains("gameState GameOver", EngineConsole.LinesSince(mark));
        Assert.NotNull(SceneObject.FindObjectOfType<GameOverScreen>());
    }

    /// <summary>
    /// The first two rows share a level and differ in time and kills: 6 seconds with 12 kills earns
    /// A, 600 seconds with 2 kills earns F. The other two repeat those figures in later missions,
    /// so the grade is shown not to hang on the mission.
    /// </summary>
    [Theory]
    [InlineData("Level1_4", 6f, 12, RankId.A)]
    [InlineData("Level1_4", 600f, 2, RankId.F)]
    [InlineData("Level3_5", 6f, 12, RankId.A)]
    [InlineData("Level7_5", 600f, 2, RankId.F)]
    public void Every_completed_mission_is_graded_stored_totalled_and_saved(string level, float time, int kills, RankId rank)
    {
        using var game = GameWorld.AtStart();
        game.Open(level);
        var record = game.Manager.currentRecord!;
        (record.timePlaying, record.killedEnemies) = (time, kills);

        // The record must be filled in before this, because the boss's death grades and saves it
        // within the broadcast; no step follows before the file is loaded.
        Broadcast<IFinalBossStateReporter>.Send(static r => r.FinalBossWasKilled());

        Assert.Equal(GameState.MissionCompleted, game.Manager.gameState);
        Assert.Equal(rank, record.rankId);
        Assert.NotNull(SceneObject.FindObjectOfType<MissionCompletedScreen>());
        var saved = game.Slot.LoadGame();
        var stored = Assert.Single(saved.missionRecords);
        Assert.Equal((record.missionId, rank, kills), (stored.missionId, stored.rankId, stored.killedEnemies));
        // Only one mission has been completed in this new game, so the total must equal that
        // mission's kills, for example 12 in the first row.
        Assert.Equal((float)kills, saved.totalKilledEnemies);
        Assert.False(File.Exists(game.Slot.FilePath(SaveSlot.CheckPointFileName)));
    }

    [Fact]
    public void Test_mode_turns_every_test_switch_on_at_creation_and_in_the_accessors()
    {
        using var game = GameWorld.AtStart();
        // Only testMode is set in the callback; the four switches must follow from it, both as
        // accessor answers and as stored fields.
        var manager = game.UseManager(static m => m.testMode = true);

        Assert.True(manager.IsGodMode() && manager.BossIsEasy() && manager.RebornBosses() && manager.RestartSameScene());
        Assert.True(manager.godMode && manager.easyBoss && manager.rebornBosses && manager.restartInSameScene);
    }

    /// <summary>
    /// The last row is the control: on Android with detection off the answer is still PC, and the
    /// touch controls stay hidden.
    /// </summary>
    [Theory]
    [InlineData(true, RuntimePlatform.WindowsPlayer, PlatformId.PC)]
    [InlineData(true, RuntimePlatform.Android, PlatformId.Android)]
    [InlineData(true, RuntimePlatform.LinuxPlayer, PlatformId.PC)]
    [InlineData(true, RuntimePlatform.OSXPlayer, PlatformId.PC)]
    [InlineData(false, RuntimePlatform.Android, PlatformId.PC)]
    public void The_platform_is_detected_only_when_asked_and_touch_controls_show_only_on_android(bool detect, RuntimePlatform platform, PlatformId expected)
    {
        using var game = GameWorld.AtStart(platform: platform);
        var manager = game.UseManager(m => m.getRuntimePlatform = detect);
        game.Open("Level1_2");
        Broadcast<ISceneStateReporter>.Send(static r => r.OnPreLoadNewLevel());

        Assert.Equal(expected, manager.GetPlatformId());
        var panel = SceneObject.FindObjectOfType<JoysticksUIController>();
        // The pattern is false for a missing panel as well as for a hidden one, so the PC rows
        // pass either way and the Android row needs a panel that is showing.
        Assert.Equal(expected == PlatformId.Android, panel is { showingControls: true });
    }
}
