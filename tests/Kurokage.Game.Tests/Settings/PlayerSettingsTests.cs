/*
 * Checks how player settings travel between memory and a JSON file in a folder: the round trip,
 * the defaults used for missing or broken text, the filling in of absent bindings and the limits
 * put on numbers. Most tests write the file by hand and then call Load, so the reader is tried
 * with text that Save would not produce. They share one folder path per test instance, which
 * Dispose removes.
 */
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Tests.Settings;

public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own path.
    /// The folder is only named here; a test that needs it creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"kurokage-settings-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Without this check, a test that stopped before creating the folder would fail again in
        // Directory.Delete.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Settings_survive_a_save_and_a_load_beside_the_slot_not_inside_it()
    {
        // The folder does not exist yet, so Load has to cope with that and Save has to create it.
        var settings = PlayerSettings.Load(_folder);
        settings.Fullscreen = true;
        settings.ScreenShake = false;
        settings.GameSpeed = 70;
        settings.ForgivingJumps = true;
        settings.Bindings.Buttons["Jump"].Keys.Add(Key.K);
        Assert.True(settings.Save(_folder));

        var loaded = PlayerSettings.Load(_folder);

        // Assisted is not set above; it is expected to follow from the reduced speed and the
        // forgiving jumps.
        Assert.Equal((true, false, 70, true, true), (loaded.Fullscreen, loaded.ScreenShake, loaded.GameSpeed, loaded.ForgivingJumps, loaded.Assisted));
        Assert.Contains(Key.K, loaded.Bindings.Buttons["Jump"].Keys);
        Assert.Equal([Path.Join(_folder, PlayerSettings.FileName)], Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"musicVolume\": \"loud\" }")]
    [InlineData("{ \"bindings\": { \"buttons\": 7 } }")]
    public void A_missing_or_unreadable_file_gives_the_defaults(string? text)
    {
        Directory.CreateDirectory(_folder);
        if (text is not null)
        {
            File.WriteAllText(Path.Join(_folder, PlayerSettings.FileName), text);
        }
        // Taken before Load so that only the lines this load writes are counted.
        var mark = EngineConsole.LineCount;

        var settings = PlayerSettings.Load(_folder);

        Assert.False(settings.Fullscreen);
        Assert.Equal(1f, settings.MusicVolume);
        Assert.Equal(InputBindings.CreateDefault().ToJson(), settings.Bindings.ToJson());
        // A missing file is normal and stays silent, while a broken one is reported in exactly one
        // line.
        var reported = EngineConsole.LinesSince(mark).Count(static line => line.StartsWith("Settings ", StringComparison.Ordinal));
        Assert.Equal(text is null ? 0 : 1, reported);
    }

    [Fact]
    public void Bindings_saved_before_an_action_existed_get_its_default_keys()
    {
        Directory.CreateDirectory(_folder);
        var old = InputBindings.CreateDefault();
        old.Buttons.Remove("Pause");
        // Jump keeps only K, which shows that defaults are filled in per missing action and not
        // merged into actions the file already holds.
        old.Buttons["Jump"].Keys = [Key.K];
        File.WriteAllText(Path.Join(_folder, PlayerSettings.FileName), "{ \"bindings\": " + old.ToJson() + " }");

        var settings = PlayerSettings.Load(_folder);

        Assert.Equal([Key.K], settings.Bindings.Buttons["Jump"].Keys);
        Assert.Equal([Key.Escape, Key.P], settings.Bindings.Buttons["Pause"].Keys);
    }

    /// <summary>
    /// Too low a value rises to 50, too high a value drops to 100, and 74 between them goes to the
    /// step at 70.
    /// </summary>
    [Theory]
    [InlineData(20, 50)]
    [InlineData(74, 70)]
    [InlineData(250, 100)]
    public void The_game_speed_is_one_of_the_offered_steps(int written, int read)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Join(_folder, PlayerSettings.FileName), $"{{ \"gameSpeed\": {written} }}");

        Assert.Equal(read, PlayerSettings.Load(_folder).GameSpeed);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_not_thrown()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where the folder should be, so saving fails whatever rights the test
        // runs with.
        var blocked = Path.Join(_folder, "file");
        File.WriteAllText(blocked, "");

        Assert.False(new PlayerSettings().Save(blocked));
    }

    [Fact]
    public void Volumes_are_kept_inside_zero_to_one()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Join(_folder, PlayerSettings.FileName), "{ \"masterVolume\": 3, \"sfxVolume\": -1, \"musicVolume\": 0.25 }");

        var settings = PlayerSettings.Load(_folder);

        Assert.Equal((1f, 0f, 0.25f), (settings.MasterVolume, settings.SfxVolume, settings.MusicVolume));
    }
}
