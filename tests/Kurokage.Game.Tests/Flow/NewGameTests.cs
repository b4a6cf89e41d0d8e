/*
 * Plays one scripted new game twice, once inside the test and once through the headless host, and
 * requires both to save the same level and position. The in-process run carries a FlowRecorder,
 * which supplies the order of events and the expected position. The saves are then compared
 * through the host's own dump command, so the test depends on the dumped JSON and not on the file
 * format.
 */
using System.Text.Json;
using Kurokage.Desktop.Hosting;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Tests.Saving;

namespace Kurokage.Game.Tests.Flow;

public class NewGameTests
{
    /// <summary>
    /// Shared by both runs. The script has to finish its level change within this many frames, or
    /// there is no save to compare.
    /// </summary>
    private const int Frames = 600;

    [Fact]
    public void New_game_from_an_empty_data_folder_runs_the_whole_level_change_into_the_first_level_and_saves_it()
    {
        var script = FlowFixtures.Path("NewGame.input");
        var mark = EngineConsole.LineCount;
        // Declared outside the using block because both are examined after the game is disposed;
        // the dump itself has to be taken while the game is still open.
        FlowRecorder recorder;
        string inProcessDump;
        using (var game = GameWorld.AtStart())
        {
            game.World.Input.Script = ScriptedInput.Load(script);
            recorder = FlowRecorder.Add(game.DataFolderPath);
            game.Open("MainScreen");
            game.Step(Frames - 1);

            Assert.True(File.Exists(game.Slot.FilePath(SaveSlot.GameFileName)));
            Assert.True(File.Exists(game.Slot.FilePath(SaveSlot.CheckPointFileName)));
            inProcessDump = Dump(game.DataFolderPath);
        }

        string[] sequence = ["continue hidden", "loading screen up", "OnStartLoadNewLevel", "scene Level1_1", "OnPreLoadNewLevel", "card Mission 1", "saved", "OnPostLoadNewLevel"];
        // Only keeps repeats, so this checks order and count together: a second save or a second
        // scene change would fail as surely as a swapped pair.
        Assert.Equal(sequence, recorder.Only(sequence));
        Assert.Equal(recorder.Frame("OnStartLoadNewLevel"), recorder.Frame("state Loading"));
        // Play begins 60 frames after the pre-load broadcast, not when the scene appears.
        Assert.Equal(recorder.Frame("OnPreLoadNewLevel") + 60, recorder.Frame("state InGame"));
        var lines = EngineConsole.LinesSince(mark);
        Assert.Single(lines, static line => line == "_LoadScene Level1_1");
        Assert.Contains("CALCULATE_MISSION 1000", lines);

        // The same script through the headless host saves the same level and position.
        using var data = new TempDataFolder();
        Assert.Equal(0, new HostRunner(TextWriter.Null, TextWriter.Null).Run(["--headless", "--frames", $"{Frames}", "--input", script, "--data-dir", data.Path]));
        // Exactly one level change may have ended, and the ninja's position at that moment is the
        // expected value for both dumps.
        var saved = Assert.Single(recorder.PositionsAtPostLoad);
        foreach (var dump in new[] { inProcessDump, Dump(data.Path) })
        {
            using var json = JsonDocument.Parse(dump);
            var record = json.RootElement.GetProperty(SaveSlot.GameFileName);
            Assert.Equal("Level1_1", record.GetProperty("currentLevel").GetProperty("name").GetString());
            var position = record.GetProperty("playerLastPosition");
            // Compared without tolerance: the coordinates must come through saving and dumping as
            // the same floats, and the two runs must agree exactly.
            Assert.Equal((saved.X, saved.Y, saved.Z), (position.GetProperty("x").GetSingle(), position.GetProperty("y").GetSingle(), position.GetProperty("z").GetSingle()));
            Assert.Equal("Level1_1", json.RootElement.GetProperty(SaveSlot.CheckPointFileName).GetProperty("name").GetString());
        }
    }

    /// <summary>`save dump` through the host, as a player would type it.</summary>
    private static string Dump(string dataFolder)
    {
        // Errors are collected apart from the dump, so they can serve as the failure message and
        // never mix with the JSON.
        var output = new StringWriter();
        var error = new StringWriter();
        var code = new HostRunner(output, error).Run(["save", "dump", "--data-dir", dataFolder]);
        Assert.True(code == 0, error.ToString());
        return output.ToString();
    }
}
