/*
 * Runs SaveDump.Run over whole data folders and checks the result's success flag and text
 * together. The cases go from a committed slot compared with its stored dump, through a missing or
 * empty slot and a truncated file, to floats that JSON has no number for. Tests that need to alter
 * a slot work in a TempDataFolder, so the committed fixtures are only read.
 */
using System.Numerics;
using System.Text.Json;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

public class SaveDumpTests
{
    [Fact]
    public void A_slot_dumps_every_file_with_every_member_and_enums_by_name_and_value()
    {
        var dump = SaveDump.Run(SaveFixtures.Progress);

        Assert.True(dump.Succeeded, dump.Text);
        // The stored dump may end in a newline that the dump text lacks, so trailing newlines are
        // trimmed before the exact comparison.
        Assert.Equal(File.ReadAllText(SaveFixtures.ProgressDump).TrimEnd('\n'), dump.Text);
    }

    [Fact]
    public void No_slot_and_an_empty_slot_both_dump_as_an_empty_object_and_nothing_is_created()
    {
        using var folder = new TempDataFolder();

        // The missing slot has to be dumped before the folder is created below; the check after it
        // shows that dumping did not create the slot itself.
        Assert.Equal(new SaveDumpResult(true, "{}"), SaveDump.Run(folder.Path));
        Assert.False(Directory.Exists(folder.SlotFolder));

        Directory.CreateDirectory(folder.SlotFolder);
        Assert.Equal(new SaveDumpResult(true, "{}"), SaveDump.Run(folder.Path));
    }

    [Fact]
    public void A_file_that_cannot_be_read_fails_the_dump_naming_it()
    {
        using var folder = TempDataFolder.CopyOf(SaveFixtures.Progress);
        var boss = folder.SlotFile("fbsMecaSpiderBoss.data");
        // Keeping only the first 40 bytes leaves a file that starts like a real record but ends
        // too early.
        File.WriteAllBytes(boss, File.ReadAllBytes(boss)[..40]);

        var dump = SaveDump.Run(folder.Path);

        Assert.False(dump.Succeeded);
        Assert.StartsWith("Cannot read the save file " + boss + ": ", dump.Text);
    }

    [Fact]
    public void Values_json_cannot_hold_are_dumped_as_their_names()
    {
        using var folder = new TempDataFolder();
        new SaveSlot(folder.Path).SaveGame(new GameData
        {
            playerLastPosition = new VectorSerializable3(new Vector3(float.NaN, float.NegativeInfinity, 1)),
            totalTimePlaying = float.PositiveInfinity,
        });

        var dump = SaveDump.Run(folder.Path);

        using var json = JsonDocument.Parse(dump.Text);
        var game = json.RootElement.GetProperty("game.data");
        Assert.Equal("Infinity", game.GetProperty("totalTimePlaying").GetString());
        var position = game.GetProperty("playerLastPosition");
        // Only the non-finite components become strings: x and y are read as text, while the
        // finite z must still be a JSON number.
        Assert.Equal(("NaN", "-Infinity", 1f), (position.GetProperty("x").GetString(), position.GetProperty("y").GetString(), position.GetProperty("z").GetSingle()));
    }
}
