/*
 * Drives the settings screen as a player would and checks each change in the places it must reach:
 * the text on screen, the settings file, and the live audio or input. Each test builds a game
 * world, opens a scene, and then opens the screen through the Open helper. Rebinding takes two
 * stages: Rebind starts listening for an action's row, and a later key or button press becomes the
 * binding. Row 4 is Jump and row 5 is Attack in the tests below.
 */
using Kurokage.Engine.Input;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Audio;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.UI;

public class SettingsScreenTests
{
    [Fact]
    public void A_toggle_is_saved_at_once_and_read_back_by_the_next_run()
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        var screen = Open(game);

        // Toggle 1 is the screen shake, on by default, and toggle 3 is invincibility, off by
        // default. Turning the latter on is what makes the loaded settings count as assisted.
        screen.toggles[1].Click();
        screen.toggles[3].Click();

        Assert.Equal(("Off", "On"), (screen.toggleValues[1].text, screen.toggleValues[3].text));
        var saved = PlayerSettings.Load(game.DataFolderPath);
        Assert.Equal((false, true, true), (saved.ScreenShake, saved.Invincible, saved.Assisted));
    }

    [Fact]
    public void Volume_sliders_reach_the_audio_backend_and_the_file()
    {
        var device = new RecordingAudioBackend();
        using var game = GameWorld.AtStart(audio: device);
        game.Open("MainScreen");
        game.Seconds(2f);
        var music = AudioManager.instance!.audioSourceMusic!;
        var screen = Open(game);

        // The focus starts on the music slider: left lowers it a tenth at a time.
        game.Tap(Key.Left);
        game.Step();
        game.Tap(Key.Left);
        game.Step(2);

        // Two presses take the volume from 1 to 0.8, and the live mixer and the saved file must
        // agree.
        Assert.Equal(0.8f, game.World.Audio.MusicVolume, 3);
        Assert.Equal(0.8f, PlayerSettings.Load(game.DataFolderPath).MusicVolume, 3);
        Assert.Equal("80 %", screen.musicValue!.text);
        // The voice plays at the source's own volume times the setting, so the check holds
        // whatever level the music itself has.
        Assert.Equal(music.volume * 0.8f, device.VoiceOf(music.clip)!.Volume, 3);
    }

    [Fact]
    public void A_rebound_key_drives_the_ninja_and_the_old_one_no_longer_does()
    {
        using var game = GameWorld.AtStart();
        game.Open(nameof(SceneId.Level1_1));
        game.Seconds(1.5f);
        var ninja = NinjaController.instance!;
        game.Tap(Key.Escape);
        var screen = Open(game);

        // Counted from the end of the action list, this is the Jump row, the same one read as
        // keyboardTexts[4] below.
        screen.Rebind(ControlAction.All.Length - 3, gamepad: false);
        Assert.True(screen.IsRebinding);
        game.Step();
        // Arrows are keys to bind while listening: nothing moves in the menu.
        game.Tap(Key.K);

        Assert.False(screen.IsRebinding);
        Assert.Equal("K", screen.keyboardTexts[4].text);
        // The new key replaces the whole list, so both default keys, Z and Space, are gone.
        Assert.Equal([Key.K], PlayerSettings.Load(game.DataFolderPath).Bindings.Buttons["Jump"].Keys);
        // The first Escape closes only the settings and leaves the game paused; the second, a step
        // later, resumes it.
        game.Tap(Key.Escape);
        Assert.True(game.World.Paused);
        game.Step();
        game.Tap(Key.Escape);
        Assert.False(game.World.Paused);
        game.Seconds(0.5f);

        // Read after half a second of play, so the ninja is at rest and any later rise comes from
        // a jump.
        var ground = ninja.Transform.Position.Y;
        game.Tap(Key.Z);
        game.Seconds(0.2f);
        Assert.Equal(ground, ninja.Transform.Position.Y, 2);
        game.Tap(Key.K);
        game.Seconds(0.2f);
        Assert.True(ninja.Transform.Position.Y > ground + 0.5f);
    }

    [Fact]
    public void A_key_bound_twice_is_shown_and_reset_restores_the_defaults()
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        var screen = Open(game);

        screen.Rebind(4, gamepad: false);
        game.Step();
        // X already belongs to Attack. The binding is accepted all the same, and the clash is
        // reported by a message and by colouring both rows.
        game.Tap(Key.X);

        Assert.Equal("Jump and Attack share a key", screen.conflictText!.text);
        Assert.Equal(screen.conflictColor, screen.keyboardTexts[4].color);
        Assert.Equal(screen.conflictColor, screen.keyboardTexts[5].color);

        screen.resetButton!.Click();

        Assert.Equal("", screen.conflictText.text);
        Assert.Equal("Z, Space", screen.keyboardTexts[4].text);
        // Compared as JSON, so the bindings are matched by content and not by reference.
        Assert.Equal(InputBindings.CreateDefault().ToJson(), PlayerSettings.Load(game.DataFolderPath).Bindings.ToJson());
    }

    [Fact]
    public void A_gamepad_button_rebinds_and_esc_cancels_listening_before_it_closes_the_screen()
    {
        using var game = GameWorld.AtStart();
        game.Open("MainScreen");
        var screen = Open(game);

        screen.Rebind(5, gamepad: true);
        game.Step();
        game.Tap(GamepadButton.RightShoulder);
        Assert.Equal("RB", screen.gamepadTexts[5].text);
        // The row shown as Attack is stored under the name Fire1. This reads the live input, so
        // the button works without a restart.
        Assert.Equal([GamepadButton.RightShoulder], game.World.Input.Bindings.Buttons["Fire1"].GamepadButtons);

        screen.Rebind(5, gamepad: true);
        game.Step();
        // While listening, Escape ends the listening and is not bound; the earlier button stays.
        // Only the next Escape closes the screen.
        game.Tap(Key.Escape);
        Assert.False(screen.IsRebinding);
        Assert.True(screen.IsOpen);
        Assert.Equal("RB", screen.gamepadTexts[5].text);

        game.Step();
        game.Tap(Key.Escape);
        Assert.False(screen.IsOpen);
    }

    private static SettingsScreen Open(GameWorld game)
    {
        var screen = SettingsScreen.instance!;
        screen.Open(null);
        // One step lets the opened screen settle before a test sends it input.
        game.Step();
        return screen;
    }
}
