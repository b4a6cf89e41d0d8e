/*
 * Pins down how command-line arguments become options: the defaults, the field each option fills,
 * the command chosen, and the wording of each refusal. CommandLineParser.Parse returns a result
 * with either Options or Error. Tests of valid input go through the local Parse helper, which
 * fails on any error, while the refusal test calls the parser directly to read the message.
 */
using Kurokage.Desktop.CommandLine;
using Kurokage.Engine.Platform;

namespace Kurokage.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_plays_with_every_option_unset()
    {
        // The comparison is by value, so an option that gained a non-default value without being
        // asked for would show up here.
        var options = Parse();

        Assert.Equal(new CommandLineOptions(), options);
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        // The value -7 starts with a dash yet must be read as the seed's value, not as another
        // option.
        var options = Parse(
            "--scene", "Level2_3", "--data-dir", "saves", "--frames", "90", "--input", "in.txt", "--record", "out.txt",
            "--screenshot", "shot.png", "--seed", "-7", "--platform", "android", "--no-vsync", "--timing", "--watch");

        Assert.Equal(
            new CommandLineOptions
            {
                Scene = "Level2_3",
                DataDir = "saves",
                Frames = 90,
                InputFile = "in.txt",
                RecordFile = "out.txt",
                ScreenshotFile = "shot.png",
                Seed = -7,
                Platform = RuntimePlatform.Android,
                NoVSync = true,
                Timing = true,
                Watch = true,
            },
            options);
        // Replay is tried alone because the parser refuses it together with --input or --scene.
        Assert.Equal("run.replay", Parse("--replay", "run.replay").ReplayFile);
    }

    /// <summary>
    /// Options such as --headless and --prove change how the game runs but leave the command at
    /// Play; only save dump, --help, --bench and --map select another one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, "Help")]
    [InlineData(new[] { "-h" }, "Help")]
    [InlineData(new[] { "save", "dump" }, "SaveDump")]
    [InlineData(new[] { "save", "dump", "--data-dir", "d" }, "SaveDump")]
    [InlineData(new[] { "--headless", "--frames", "10" }, "Play")]
    [InlineData(new[] { "--headless" }, "Play")]
    [InlineData(new[] { "--bench" }, "Bench")]
    [InlineData(new[] { "--map", "Level1_2", "m.png" }, "Map")]
    [InlineData(new[] { "--prove", "--scene", "Level1_2", "--input", "Level1_2.input" }, "Play")]
    public void Commands(string[] args, string command) => Assert.Equal(command, Parse(args).Command.ToString());

    [Fact]
    public void A_proof_runs_headless_and_a_map_keeps_its_scene_file_and_scale()
    {
        // --headless is not passed here: --prove must switch it on by itself.
        Assert.True(Parse("--prove", "--scene", "Level1_2", "--input", "f") is { Prove: true, Headless: true });
        var map = Parse("--map", "Level1_2", "m.png", "--map-scale", "1/4");
        // The scale is kept as its divisor, so 1/4 becomes 4.
        Assert.Equal(("Level1_2", "m.png", 4), (map.MapScene, map.MapFile, map.MapDivisor));
    }

    [Fact]
    public void Bench_takes_the_scene_names_that_follow_it()
    {
        // The list of scenes has to stop at the next option, so --seed and 3 must not end up among
        // the names.
        var options = Parse("--bench", "Level1_1", "Level7_5", "--seed", "3");

        Assert.Equal((HostCommand.Bench, 3), (options.Command, options.Seed));
        Assert.Equal(["Level1_1", "Level7_5"], options.BenchScenes);
    }

    [Fact]
    public void Pc_is_the_desktop_the_game_really_runs_on()
    {
        var platform = Parse("--platform", "PC").Platform;

        // The exact platform depends on the machine running the test, so the checks are only that
        // one was set and that it is not Android.
        Assert.NotNull(platform);
        Assert.NotEqual(RuntimePlatform.Android, platform);
    }

    /// <summary>
    /// Each row pairs bad arguments with the start of the expected message. An option name is not
    /// accepted as a value, so --scene followed by --headless counts as missing one. 99999999999 is
    /// refused because it does not fit an int, and save is refused unless dump follows it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "save" }, "unexpected argument 'save'")]
    [InlineData(new[] { "save", "load" }, "unexpected argument 'save'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--headless" }, "--scene needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number from 1 up, not '0'")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number from 1 up, not 'ten'")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number from 1 up, not '99999999999'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number, not '1.5'")]
    [InlineData(new[] { "--platform", "iOS" }, "--platform is Android or PC, not 'iOS'")]
    [InlineData(new[] { "--screenshot", "a.png" }, "--screenshot needs --frames N")]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "3", "--headless" }, "--screenshot needs a window")]
    [InlineData(new[] { "--prove", "--scene", "Level1_2" }, "--prove needs the level (--scene LEVEL) and its script (--input FILE)")]
    [InlineData(new[] { "--map", "Level1_2" }, "--map needs a scene (or 'levels' for all of them) and a PNG file")]
    [InlineData(new[] { "--map", "Level1_2", "m.png", "--map-scale", "1/3" }, "--map-scale is 1, 1/2, 1/4 or 1/8, not '1/3'")]
    [InlineData(new[] { "--replay", "a.replay", "--input", "b.input" }, "--replay brings its own input and first scene")]
    [InlineData(new[] { "--replay", "a.replay", "--scene", "Level1_1" }, "--replay brings its own input and first scene")]
    public void Refusals_are_one_line_naming_the_fault(string[] args, string expected)
    {
        var result = CommandLineParser.Parse(args);

        // A refusal must hand back no options, so a caller cannot go on with a partly filled set.
        Assert.Null(result.Options);
        // Only the beginning is compared, so the message may go on after it, but the next check
        // keeps it on one line.
        Assert.StartsWith(expected, result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    /// <summary>
    /// Asserting on Error first makes a failing test show the parser's own message rather than a
    /// null reference.
    /// </summary>
    private static CommandLineOptions Parse(params string[] args)
    {
        var result = CommandLineParser.Parse(args);
        Assert.Null(result.Error);
        return result.Options!;
    }
}
