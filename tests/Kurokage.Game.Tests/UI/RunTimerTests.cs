/*
 * Checks how played frames are counted, shown and kept as best times. A conversion table covers
 * the text of a frame count, and the other tests drive a whole game world by fixed steps, 60 to
 * the second. The level tests read the timer through RunTimer.existing, leave a level through
 * SceneHelper or the final boss, and then load BestTimes again from the data folder, so they judge
 * what reached the disk.
 */
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;

namespace Kurokage.Game.Tests.UI;

public class RunTimerTests
{
    /// <summary>
    /// Parts are cut off, not rounded: 3599 frames are 59 seconds and 59 frames, and 59 * 100 / 60
    /// gives 98. A billion frames are 277777 minutes, 46 seconds and 40 frames, so only the minutes
    /// are held at 99.
    /// </summary>
    [Theory]
    [InlineData(0L, "0:", "00", ".00")]
    [InlineData(61L, "0:", "01", ".01")]
    [InlineData(3599L, "0:", "59", ".98")]
    [InlineData((60L * 60L * 60L) + 30L, "60:", "00", ".50")]
    [InlineData(1_000_000_000L, "99:", "46", ".66")]
    public void Frames_show_as_minutes_seconds_and_hundredths(long frames, string minutes, string seconds, string hundredths)
    {
        using var game = GameWorld.Create();
        var labels = new[] { Label(), Label(), Label() };

        TimerText.Show(frames, labels[0], labels[1], labels[2]);

        Assert.Equal([minutes, seconds, hundredths], Array.ConvertAll(labels, static l => l.text));
    }

    [Fact]
    public void Only_played_frames_count_and_a_finished_level_keeps_its_best_beside_the_settings()
    {
        using var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        game.Step(120);
        var timer = RunTimer.existing!;
        var played = timer.levelFrames;
        game.Tap(Key.Escape);
        game.Step(60);
        // One frame is still counted around the key press, and the rest of the time under the menu
        // adds nothing. The 59 steps after resuming then make 60.
        Assert.Equal(played + 1, timer.levelFrames);
        game.Tap(Key.Escape);
        game.Step(59);
        Assert.Equal(played + 60, timer.levelFrames);

        // The level runs on under the loading screen until the load begins.
        SceneHelper.instance!.LoadNextLevel();
        Assert.True(game.StepUntil(
            () =>
            {
                if (game.World.Scenes.ActiveScene.Name == nameof(SceneId.Level1_1))
                {
                    // Overwritten on each check while the old level is active, so it ends as the
                    // last count before the scene changes.
                    played = timer.levelFrames;
                }
                return game.World.Scenes.ActiveScene.Name == nameof(SceneId.Level1_2) && game.Manager.InGameState();
            },
            10f));

        var times = BestTimes.Load(game.DataFolderPath);
        Assert.Equal(played, times.Best(nameof(SceneId.Level1_1)));
        // The file holds the run up to the end of the first level, so the frames of the level now
        // being played make up the difference.
        Assert.Equal(timer.gameFrames, times.RunFrames + timer.levelFrames);
        Assert.True(File.Exists(Path.Combine(game.DataFolderPath, BestTimes.FileName)));
        Assert.False(File.Exists(Path.Combine(game.Slot.FolderPath, BestTimes.FileName)));
    }

    [Fact]
    public void A_level_played_with_an_assist_sets_no_best_and_a_slower_time_keeps_the_old_one()
    {
        using var game = GameWorld.AtStart();
        var earlier = new BestTimes();
        earlier.Offer(nameof(SceneId.Level1_1), 10_000);
        // 30 frames is half a second, which the 60 steps played below cannot beat, while 10,000 is
        // easily beaten in the first level.
        earlier.Offer(nameof(SceneId.Level1_2), 30);
        earlier.Save(game.DataFolderPath);
        game.Open(nameof(SceneId.Level1_1));
        PlayerSettings.Current.Invincible = true;
        game.Step(60);

        SceneHelper.instance!.LoadNextLevel();
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == nameof(SceneId.Level1_2) && game.Manager.InGameState(), 10f));
        // Switched off only once the second level is running, so the assist spoils the first
        // level's time alone.
        PlayerSettings.Current.Invincible = false;
        game.Step(60);
        game.Manager.FinalBossWasKilled();

        var times = BestTimes.Load(game.DataFolderPath);
        Assert.Equal((10_000L, 30L), (times.Best(nameof(SceneId.Level1_1)), times.Best(nameof(SceneId.Level1_2))));
        Assert.Equal("Best 0:00.50", RunTimer.existing!.bestText!.text);
    }

    [Fact]
    public void The_timer_on_screen_makes_no_new_string_a_frame()
    {
        using var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        PlayerSettings.Current.ShowTimer = true;
        // Two seconds put the timer at 120 frames and let first-use allocations happen before
        // measuring.
        game.Seconds(2f);
        Assert.True(RunTimer.existing!.timer!.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The measured steps run from 120 to 180 frames, so the seconds text did change without
        // allocating.
        Assert.Equal("03", RunTimer.existing.levelSeconds!.text);
    }

    private static UiText Label() => new SceneObject("label").AddComponent<UiText>();
}
