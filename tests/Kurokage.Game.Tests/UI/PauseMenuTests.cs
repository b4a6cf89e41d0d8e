/*
 * Tests pausing inside a level by keyboard and gamepad, and the ways out of the menu: resuming,
 * opening the settings, quitting and restarting. Most tests start from InLevel, send taps or call
 * the menu directly, and step the world on. They then compare the menu's own IsPaused with the
 * world's Paused flag, which have to change together.
 */
using Kurokage.Engine.Input;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class PauseMenuTests
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Pausing_stops_the_ninja_and_the_mission_time_until_the_same_key_resumes(Key key)
    {
        using var game = InLevel();
        var ninja = NinjaController.instance!;
        // The direction stays held throughout, so the ninja would move during the pause if the
        // pause did not stop him.
        game.Pad.Horizontal = 1;
        game.Seconds(0.5f);

        game.Tap(key);
        var menu = PauseMenu.existing!;
        // Recorded after the pausing tap, so two seconds of stepping must leave all three values
        // exactly the same.
        var (x, time, frame) = (ninja.Transform.Position.X, game.Manager.currentRecord!.timePlaying, game.World.Time.Frame);
        game.Seconds(2f);

        Assert.True(menu.IsPaused && game.World.Paused);
        Assert.Equal((x, time, frame), (ninja.Transform.Position.X, game.Manager.currentRecord.timePlaying, game.World.Time.Frame));
        Assert.Equal(menu.musicDuck, game.World.Audio.MusicDuck);

        game.Tap(key);
        game.Seconds(0.5f);

        Assert.False(menu.IsPaused || game.World.Paused);
        Assert.Equal(1f, game.World.Audio.MusicDuck);
        // The held direction takes effect again without a new press. The limits here are below
        // what half a second would give, to allow for the frames spent resuming.
        Assert.True(ninja.Transform.Position.X > x + 1f);
        Assert.True(game.Manager.currentRecord.timePlaying > time + 0.4f);
    }

    [Fact]
    public void A_gamepad_alone_pauses_opens_the_settings_goes_back_and_resumes()
    {
        using var game = InLevel();
        game.Tap(GamepadButton.Start);
        var menu = PauseMenu.existing!;
        Assert.True(menu.IsPaused);

        game.Step();
        // Two presses down move the focus from the first entry to the third, which opens the
        // settings.
        game.Tap(GamepadButton.DPadDown);
        game.Step();
        game.Tap(GamepadButton.DPadDown);
        game.Step();
        game.Tap(GamepadButton.A);
        var settings = SettingsScreen.existing!;
        Assert.True(settings.IsOpen);

        game.Step();
        // B goes back a single level: it closes the settings but must not end the pause behind
        // them.
        game.Tap(GamepadButton.B);
        Assert.False(settings.IsOpen);
        Assert.True(menu.IsPaused);

        game.Step();
        game.Tap(GamepadButton.Start);
        Assert.False(menu.IsPaused || game.World.Paused);
    }

    [Fact]
    public void The_main_screen_does_not_pause()
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        game.Seconds(1f);

        game.Tap(Key.Escape);

        Assert.False(game.World.Paused);
        // The menu may never have been created here, so both a missing one and an unpaused one are
        // accepted.
        Assert.True(PauseMenu.existing is null or { IsPaused: false });
    }

    [Fact]
    public void Quitting_asks_first_then_returns_to_the_main_screen_unpaused()
    {
        using var game = InLevel();
        game.Tap(Key.Escape);
        var menu = PauseMenu.existing!;

        menu.AskQuit();
        game.Seconds(0.5f);
        // Esc answers the question, not the menu.
        game.Tap(Key.Escape);
        game.Seconds(0.5f);
        Assert.True(menu.IsPaused);

        menu.AskQuit();
        game.Seconds(0.5f);
        // The focus starts on "no", so left moves it to "yes" before Enter confirms.
        game.Tap(Key.Left);
        game.Tap(Key.Enter);
        Assert.True(game.StepUntil(() => game.World.Scenes.ActiveScene.Name == "MainScreen" && !SceneHelper.instance!.loadingScene, 10f));

        Assert.False(game.World.Paused);
        // No ninja remaining confirms that the level was really unloaded.
        Assert.Null(NinjaController.existing);
    }

    [Fact]
    public void Restart_goes_back_to_the_saved_level()
    {
        using var game = InLevel();
        game.Tap(Key.Escape);

        PauseMenu.existing!.RestartFromCheckpoint();

        // The pause must already be lifted and the load under way when the call returns, before
        // any frame runs.
        Assert.False(game.World.Paused);
        Assert.True(SceneHelper.instance!.loadingScene);
        Assert.True(game.StepUntil(() => !SceneHelper.instance.loadingScene, 10f));
        Assert.Equal(nameof(SceneId.Level1_1), game.World.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The caller owns the returned world and disposes of it. The half second lets the level get
    /// going before a test pauses it.
    /// </summary>
    private static GameWorld InLevel()
    {
        var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        game.Seconds(0.5f);
        return game;
    }
}
