/*
 * Drives SceneHelper through a running GameWorld and checks which scene ends up active, what is
 * announced on the way and what is saved. Each test opens a level, takes SceneHelper.instance,
 * asks for a load and then steps frames, because a change takes time and loadingScene tells when
 * it has ended. Console lines are counted from a mark taken before the load, and the FlowRecorder
 * is likewise added before the load it has to witness.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Scenes;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;

namespace Kurokage.Game.Tests.Flow;

public class SceneHelperTests
{
    [Fact]
    public void A_second_load_scene_is_ignored_while_a_level_change_runs_but_load_next_level_is_not()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var helper = SceneHelper.instance!;
        var mark = EngineConsole.LineCount;

        helper.LoadScene(SceneId.Level1_3);
        game.Step();
        helper.LoadScene(SceneId.Level2_1);
        Assert.Equal(["_LoadScene Level1_3"], LoadLines(mark));
        helper.LoadNextLevel();
        // LoadNextLevel gets through while loadingScene is still set, and logs Level1_3 a second
        // time; the refused Level2_1 leaves no line.
        Assert.Equal(["_LoadScene Level1_3", "_LoadScene Level1_3"], LoadLines(mark));

        Assert.True(game.StepUntil(() => !helper.loadingScene, maxSeconds: 5));
        Assert.Equal("Level1_3", game.World.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true, "MainScreen")]
    [InlineData(false, "Level1_3")]
    public void Forward_from_the_last_playable_level_ends_the_game_and_back_from_it_is_a_level_change(bool forward, string scene)
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_4");
        var helper = SceneHelper.instance!;
        helper.lastSceneId = SceneId.Level1_4;
        // Without a HUD at this point, the later check that none exists after going forward would
        // pass for nothing.
        Assert.NotNull(HUD.instance);
        var recorder = FlowRecorder.Add(game.DataFolderPath);

        if (forward)
        {
            helper.LoadNextLevel();
        }
        else
        {
            helper.LoadPreviousLevel();
        }
        Assert.True(game.StepUntil(() => !helper.loadingScene, maxSeconds: 5));

        Assert.Equal(scene, game.World.Scenes.ActiveScene.Name);
        Assert.Equal(forward, recorder.Names().Contains("to be continued up"));
        Assert.Equal(!forward, recorder.Names().Contains(nameof(ISceneStateReporter.OnPreLoadNewLevel)));
        Assert.Equal(forward, NinjaController.existing is null && HUD.existing is null);
        // Ending the game puts the save back to Level1_1, while going back saves the level
        // entered, Level1_3.
        Assert.Equal(forward ? SceneId.Level1_1 : SceneId.Level1_3, game.Slot.LoadGame().currentLevel);
    }

    [Fact]
    public void A_level_missing_from_the_build_ends_the_level_change_at_once()
    {
        using var game = GameWorld.AtStart(scenes: new OneScene("Level1_1"));
        game.Open("Level1_1");
        var helper = SceneHelper.instance!;

        helper.LoadScene(SceneId.Level1_2);
        game.Step();

        Assert.False(helper.loadingScene);
        Assert.Equal("Level1_1", game.World.Scenes.ActiveScene.Name);
        // A new request being accepted proves that the failed one released loadingScene; had it
        // stayed set, this call would be ignored.
        helper.LoadScene(SceneId.Level1_1);
        Assert.True(helper.loadingScene);
    }

    /// <summary>
    /// Keeps the load lines in the order written and drops other console output, so the tests can
    /// compare whole lists.
    /// </summary>
    private static List<string> LoadLines(long mark) =>
        [.. EngineConsole.LinesSince(mark).Where(static line => line.StartsWith("_LoadScene ", StringComparison.Ordinal))];

    /// <summary>A build that holds one empty scene.</summary>
    private sealed class OneScene(string name) : ISceneSource
    {
        public bool Exists(string sceneName) => sceneName == name;

        public void Populate(string sceneName, Scene scene)
        {
        }
    }
}
