/*
 * Covers what follows a game over: the screen fading in, the advert that may come first, and the
 * restart. The GameOver helper triggers the event and waits until the screen is fully visible.
 * Adverts and level changes are observed through console lines, so a test notes the line count
 * first and then reads only what was written after it.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class GameOverScreenTests
{
    /// <summary>
    /// Two game overs without adverts leave 120 with one, so the accepted share of rewarded videos
    /// is 48 to 72 of them.
    /// </summary>
    private const int GameOvers = 122;

    /// <summary>The wait before the screen shows, then its fade (speed 0.04) to full alpha.</summary>
    private const float ShowSeconds = 1f + (26 / 60f);

    [Fact]
    public void The_first_two_game_overs_show_no_advert_and_every_later_one_an_interstitial_or_a_rewarded_video_alike()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var ads = new List<string>();
        for (var i = 0; i < GameOvers; i++)
        {
            // A new mark for each round keeps the adverts of earlier rounds out of this one's
            // result.
            var mark = EngineConsole.LineCount;
            var screen = GameOver(game);
            ads.Add(Advert(mark));
            // The desktop stand-in closes a rewarded video at once, unwatched: the screen comes up all the same.
            Assert.Equal(1f, screen.canvasFade!.canvasGroup!.alpha);
        }

        Assert.Equal(["none", "none"], ads[..2]);
        Assert.DoesNotContain("none", ads[2..]);
        var rewarded = ads.Count(static ad => ad == "ADS rewarded video");
        Assert.InRange(rewarded / (float)(GameOvers - 2), 0.4f, 0.6f);
    }

    [Fact]
    public void With_adverts_switched_off_no_game_over_shows_one()
    {
        using var game = GameWorld.AtStart();
        game.UseManager(static m => m.noShowAds = true);
        game.Open("Level1_2");
        // Five rounds are needed because the first two would show no advert even with adverts
        // switched on.
        for (var i = 0; i < 5; i++)
        {
            var mark = EngineConsole.LineCount;
            GameOver(game);
            Assert.Equal("none", Advert(mark));
        }
    }

    [Fact]
    public void Pressing_restart_twice_starts_one_level_change()
    {
        using var game = GameWorld.AtStart();
        game.Open("Level1_2");
        var screen = GameOver(game);
        var mark = EngineConsole.LineCount;

        // Both presses come with no frame between them, so the first must block the second at
        // once.
        screen.RestartGame();
        screen.RestartGame();

        Assert.Single(EngineConsole.LinesSince(mark), static line => line.StartsWith("_LoadScene ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false, "Level1_2", true)]
    [InlineData(true, false, "Level1_3", false)]
    [InlineData(false, true, "Level1_3", false)]
    public void Restart_goes_to_the_saved_level_and_position_unless_it_restarts_in_the_same_scene(bool sameScene, bool testMode, string scene, bool atSavedPosition)
    {
        using var game = GameWorld.AtStart();
        var saved = new Vector3(20.5f, 4f, 0f);
        // The save names Level1_2 while Level1_3 is open, so the scene reached afterwards tells
        // which kind of restart was taken.
        game.Slot.SaveGame(new GameData { currentLevel = SceneId.Level1_2, playerLastPosition = new VectorSerializable3(saved) });
        game.UseManager(m => (m.restartInSameScene, m.testMode) = (sameScene, testMode));
        game.Open("Level1_3");
        game.Manager.InGame();

        GameOver(game).RestartGame();
        // Waiting for the old screen to go as well matters when the same scene is reloaded,
        // because its name alone would not show that anything happened. StepUntil returning false
        // after five seconds fails the test.
        Assert.True(game.StepUntil(() => !SceneHelper.instance!.loadingScene && SceneObject.FindObjectOfType<GameOverScreen>() is null, maxSeconds: 5));

        Assert.Equal(scene, game.World.Scenes.ActiveScene.Name);
        // Placed there, then a frame or two of falling onto the ground.
        Assert.Equal(atSavedPosition, Vector3.Distance(NinjaController.instance!.Transform.Position, saved) < 0.25f);
    }

    private static GameOverScreen GameOver(GameWorld game)
    {
        // The screen is looked up without a step in between, so it must exist as soon as this call
        // returns.
        game.Manager.GameOver();
        var screen = SceneObject.FindObjectOfType<GameOverScreen>()!;
        // At speed 0.04 the fade needs 25 steps; the 26 frames allowed for it leave one spare.
        game.Seconds(ShowSeconds);
        return screen;
    }

    private static string Advert(long mark) =>
        EngineConsole.LinesSince(mark).FirstOrDefault(static line => line is "ADS interstitial" or "ADS rewarded video") ?? "none";
}
