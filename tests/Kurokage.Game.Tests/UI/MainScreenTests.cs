/*
 * Tests the main menu against different save slots: when Continue is offered, what a new game
 * deletes, how a damaged save is handled, and which actions ask for confirmation. Tests prepare
 * the slot on disk before opening the MainScreen scene, because the menu and the manager read it
 * then. After that they call the menu's methods or tap keys, and judge the result by the files,
 * the active scene and the console.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Tests.Saving;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class MainScreenTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(SceneId.Level1_1, false)]
    [InlineData(SceneId.Level2_3, true)]
    public void Continue_is_offered_only_for_a_saved_level_past_the_first(SceneId? saved, bool offered)
    {
        using var game = GameWorld.AtStart();
        // The null case writes no file at all, while Level1_1 writes a save that still gives
        // nothing worth continuing.
        if (saved is { } level)
        {
            game.Slot.SaveGame(new GameData { currentLevel = level });
        }
        game.Open("MainScreen");

        Assert.Equal(offered, Menu().continueButton!.ActiveSelf);
    }

    [Fact]
    public void An_unreadable_save_is_one_console_line_and_the_menu_and_manager_carry_on_with_a_new_game()
    {
        using var game = GameWorld.AtStart();
        var saved = SaveFixtures.ProgressFile(SaveSlot.GameFileName);
        // Comes before the raw write below, since File.WriteAllBytes does not create a missing
        // folder.
        game.Slot.CheckCurrentSlot();
        // Dropping the last 40 bytes leaves a file that starts correctly but ends too early.
        File.WriteAllBytes(game.Slot.FilePath(SaveSlot.GameFileName), File.ReadAllBytes(saved)[..^40]);
        var mark = EngineConsole.LineCount;

        game.Open("MainScreen");

        Assert.False(Menu().continueButton!.ActiveSelf);
        Assert.Empty(game.Manager.gameData.missionRecords);
        // One opening of the menu gives two reports of the same file, and neither stops the new
        // game started below.
        Assert.Equal(2, EngineConsole.LinesSince(mark).Count(static line => line.StartsWith("Ignoring the unreadable save file", StringComparison.Ordinal)));
        Menu().StartNewGame();
        Assert.True(game.StepUntil(() => game.Manager.InGameState() && game.World.Scenes.ActiveScene.Name == "Level1_1", maxSeconds: 10));
    }

    [Fact]
    public void New_game_deletes_the_slot_and_its_first_save_holds_none_of_the_old_records()
    {
        using var game = GameWorld.AtStart();
        game.Slot.SaveGame(SaveFixtures.ProgressGame());
        game.Slot.SaveCurrentCheckPoint(SaveFixtures.ProgressCheckPoint);
        game.Slot.SaveFinalBossState(SaveFixtures.ProgressBoss());
        game.Open("MainScreen");
        // Shows that the old records are also in the manager's memory, so the later checks prove
        // that they were cleared there and not only on disk.
        Assert.Equal(2, game.Manager.gameData.missionRecords.Count);

        Menu().StartNewGame();
        // The files are gone as soon as the call returns, before any frame has run.
        Assert.Empty(Directory.GetFiles(game.Slot.FolderPath));
        // The slot was just emptied, so the file appearing again marks the first save of the new
        // game.
        Assert.True(game.StepUntil(() => File.Exists(game.Slot.FilePath(SaveSlot.GameFileName)), maxSeconds: 10));

        var saved = game.Slot.LoadGame();
        Assert.Equal((SceneId.Level1_1, 0f, 0f), (saved.currentLevel, saved.totalPlayerDeaths, saved.totalKilledEnemies));
        var record = Assert.Single(saved.missionRecords);
        Assert.Equal((MissionId.Mission1, 0, 0, RankId.None), (record.missionId, record.playerDeaths, record.killedEnemies, record.rankId));
        // The clock may have run a little before that save, so a small time is allowed where the
        // other values must be zero.
        Assert.InRange(record.timePlaying, 0f, 5f);
    }

    [Theory]
    [InlineData(true, "Level2_3")]
    [InlineData(false, "Level1_1")]
    public void The_menu_answers_only_its_first_press(bool continueFirst, string scene)
    {
        using var game = GameWorld.AtStart();
        game.Slot.SaveGame(new GameData { currentMission = MissionId.Mission2, currentLevel = SceneId.Level2_3 });
        game.Open("MainScreen");
        var mark = EngineConsole.LineCount;

        // Both orders are pressed within one frame, so the second call has to be refused by state
        // set in the first.
        if (continueFirst)
        {
            Menu().ContinueGame();
            Menu().StartNewGame();
        }
        else
        {
            Menu().StartNewGame();
            Menu().ContinueGame();
        }
        // Starting a new game deletes the save at once, so the file survives only if Continue came
        // first and the later press was ignored.
        Assert.Equal(continueFirst, File.Exists(game.Slot.FilePath(SaveSlot.GameFileName)));
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == scene && !SceneHelper.instance!.loadingScene, maxSeconds: 10));

        Assert.Single(EngineConsole.LinesSince(mark), static line => line.StartsWith("_LoadScene ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Exit_and_a_new_game_over_a_saved_one_ask_first_and_no_keeps_the_menu(bool yes, bool expectChange)
    {
        using var game = GameWorld.AtStart();
        game.Slot.SaveGame(new GameData { currentMission = MissionId.Mission2, currentLevel = SceneId.Level2_3 });
        game.Open("MainScreen");
        game.Seconds(1f);

        Menu().AskExitGame();
        // Gives the dialog time to unfold before it is answered.
        game.Seconds(0.5f);
        Assert.False(game.World.QuitRequested);
        Answer(game, yes);
        // Quitting is only a request on the world, which is why the same run can go on to ask the
        // second question after a yes.
        Assert.Equal(expectChange, game.World.QuitRequested);

        Menu().AskNewGame();
        game.Seconds(0.5f);
        Assert.True(File.Exists(game.Slot.FilePath(SaveSlot.GameFileName)));
        Answer(game, yes);
        game.Seconds(0.5f);
        Assert.Equal(expectChange, !File.Exists(game.Slot.FilePath(SaveSlot.GameFileName)));
        // Accepting a new game makes the menu inactive, while declining must leave it ready for
        // another press.
        Assert.Equal(!expectChange, Menu().active);
    }

    /// <summary>The focus starts on "no": left then Enter says yes; Esc is the dialog's cancel.</summary>
    private static void Answer(GameWorld game, bool yes)
    {
        if (!yes)
        {
            game.Tap(Key.Escape);
            return;
        }
        game.Tap(Key.Left);
        game.Tap(Key.Enter);
    }

    /// <summary>
    /// Looked up again on each call, so no test holds on to a menu from a scene that has been
    /// replaced.
    /// </summary>
    private static MainScreen Menu() => SceneObject.FindObjectOfType<MainScreen>()!;
}
