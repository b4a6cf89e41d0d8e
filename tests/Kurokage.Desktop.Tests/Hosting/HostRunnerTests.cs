/*
 * Runs HostRunner inside the test process with command-line arguments, then checks the exit code
 * and the text written to its output and error writers. Run is the one way in: it gives the runner
 * the fixture content and the scenes of FixtureScenes, so Showcase is known and Nowhere is not.
 * Exit code 0 goes with a completed command and 2 with refused arguments or an unreadable file.
 * Tests that need files of their own keep them in a TempFolder.
 */
using System.Text.RegularExpressions;
using Kurokage.Desktop.Hosting;
using Kurokage.Engine.Platform;
using Kurokage.Game.Saving;

namespace Kurokage.Desktop.Tests.Hosting;

public class HostRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so both writers start empty and hold
    /// the text of that case alone.
    /// </summary>
    private readonly StringWriter _output = new();
    private readonly StringWriter _error = new();

    /// <summary>
    /// The last two rows give no --data-dir, yet stdout must stay empty, so scene names have to be
    /// checked before the temporary-folder notice is printed. In the bench row one unknown name
    /// refuses the whole run, although Showcase exists.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Kurokage: unknown option '--bogus' (see --help)")]
    [InlineData(new[] { "--headless", "--scene", "Nowhere", "--frames", "1" }, "Kurokage: unknown scene 'Nowhere'")]
    [InlineData(new[] { "--bench", "Showcase", "Nowhere" }, "Kurokage: unknown scene 'Nowhere'")]
    public void Wrong_arguments_exit_2_with_one_line_on_stderr(string[] args, string message)
    {
        Assert.Equal(2, Run(args));
        Assert.Equal(message + Environment.NewLine, _error.ToString());
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void A_file_that_is_not_a_replay_is_refused_with_exit_2()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "notes.replay");
        File.WriteAllText(file, "10 Jump 1\n");

        Assert.Equal(2, Run("--headless", "--replay", file, "--data-dir", folder.Path));
        Assert.StartsWith($"Kurokage: cannot play the replay {file}: ", _error.ToString());
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--screenshot FILE", _output.ToString());
    }

    [Fact]
    public void A_headless_run_of_a_scene_for_n_frames_exits_0()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, Run("--headless", "--scene", FixtureScenes.Showcase, "--frames", "30", "--data-dir", folder.Path));
        Assert.Empty(_error.ToString());
        Assert.Empty(_output.ToString());
    }

    /// <summary>
    /// Both rows leave out --data-dir; a run that gives it, as the headless test above does, must
    /// print nothing.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--scene", "Showcase", "--frames", "1")]
    [InlineData("--bench", "Showcase")]
    public void Without_a_data_folder_a_bench_or_headless_run_saves_into_a_fresh_temporary_folder_and_says_so(params string[] args)
    {
        Assert.Equal(0, Run(args));

        // Only the first line is matched, because a bench goes on to print its results after the
        // notice.
        var first = _output.ToString().Split(Environment.NewLine)[0];
        var match = Regex.Match(first, "^Kurokage: no --data-dir, so this run saves into a fresh temporary folder: (.+)$");
        Assert.True(match.Success, first);
        var folder = match.Groups[1].Value;
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), folder);
        Assert.NotEqual(Path.GetFullPath(DataFolder.Path), Path.GetFullPath(folder));
    }

    [Fact]
    public void A_recorded_run_replays_from_its_file()
    {
        using var folder = new TempFolder();
        var record = Path.Combine(folder.Path, "run.input");
        var script = Path.Combine(folder.Path, "script.input");
        File.WriteAllText(script, "3 Jump 1\n5 Jump 0\n");

        Assert.Equal(0, Run("--headless", "--scene", FixtureScenes.Showcase, "--frames", "10", "--input", script, "--record", record));

        // Lines starting with # are skipped, so the recording may carry remarks, but the events
        // must come back unchanged and in the script's order.
        Assert.Equal(["3 Jump 1", "5 Jump 0"], File.ReadAllLines(record).Where(line => !line.StartsWith('#')));
    }

    [Fact]
    public void A_malformed_input_file_is_refused_with_its_line()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "bad.input");
        File.WriteAllText(script, "1 Jump 1\nsoon Jump 0\n");

        Assert.Equal(2, Run("--headless", "--scene", FixtureScenes.Showcase, "--frames", "1", "--input", script));
        Assert.StartsWith($"Kurokage: cannot use the input file {script}: {script}:2:", _error.ToString());
    }

    [Fact]
    public void Save_dump_of_an_empty_data_folder_prints_an_empty_object()
    {
        using var folder = new TempFolder();

        Assert.Equal(0, Run("save", "dump", "--data-dir", folder.Path));
        Assert.Equal("{}", _output.ToString().Trim());
    }

    [Fact]
    public void Save_dump_of_a_saved_game_prints_its_records()
    {
        using var folder = new TempFolder();
        new SaveSlot(folder.Path).SaveGame(new GameData());

        Assert.Equal(0, Run("save", "dump", "--data-dir", folder.Path));
        Assert.Contains($"\"{SaveSlot.GameFileName}\"", _output.ToString());
    }

    [Fact]
    public void Save_dump_of_an_unreadable_file_exits_2_naming_it()
    {
        using var folder = new TempFolder();
        var slot = new SaveSlot(folder.Path);
        // Nothing has been saved yet, so the slot's folder is made by hand; WriteAllText does not
        // create missing folders.
        Directory.CreateDirectory(slot.FolderPath);
        File.WriteAllText(Path.Combine(slot.FolderPath, SaveSlot.GameFileName), "not a save");

        Assert.Equal(2, Run("save", "dump", "--data-dir", folder.Path));
        Assert.Contains(SaveSlot.GameFileName, _error.ToString());
        Assert.Empty(_output.ToString());
    }

    [Fact]
    public void Bench_prints_one_line_per_scene_with_its_budget_mark_then_the_budgets_and_the_speed_of_the_run()
    {
        Assert.Equal(0, Run("--bench", FixtureScenes.Showcase));

        // The range drops the temporary-folder notice, and TrimEnd removes the last line break,
        // which would otherwise add an empty fourth entry.
        var lines = _output.ToString().TrimEnd().Split(Environment.NewLine)[1..];
        Assert.Equal(3, lines.Length);
        // Timings differ from run to run, so only their format is checked, and either mark is
        // accepted: a slow machine does not fail the test.
        Assert.Matches(new Regex(@"^Showcase  load \d+\.\d ms  p50 \d+\.\d\d ms  p99 \d+\.\d\d ms  max \d+\.\d\d ms  alloc \d+(\.\d)? B/frame  (ok|OVER BUDGET: .+)$"), lines[0]);
        Assert.Matches(new Regex(@"^budget: load <= 200 ms, p99 <= 1\.0 ms \(Sandbox 4\.0 ms\), 0 B/frame; [01] of 1 scenes over$"), lines[1]);
        Assert.Matches(new Regex(@"^simulated 70\.0 s in \d+\.\d\d s of wall time: \d+\.\dx real time$"), lines[2]);
    }

    /// <summary>
    /// Each call builds a new runner but keeps the same writers, so a second call in one test would
    /// add to the first one's text.
    /// </summary>
    private int Run(params string[] args) =>
        new HostRunner(_output, _error, FixtureScenes.ContentRoot, new FixtureScenes()).Run(args);
}
