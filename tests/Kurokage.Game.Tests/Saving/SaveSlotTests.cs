/*
 * Exercises SaveSlot against real files: round trips, absent files, damaged or irregular files,
 * failed writes and interrupted saves. Each test gets a fresh temporary data folder and a slot on
 * it, except where the committed fixtures are loaded directly. Many tests also check the console:
 * they take EngineConsole.LineCount as a mark, call the slot, then read the lines added since
 * through LinesSince. The expected pattern is one line with the path for the access, followed by
 * one complaint if it failed.
 */
using System.Diagnostics;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

public sealed class SaveSlotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees files another one
    /// left; Dispose removes the folder afterwards.
    /// </summary>
    private readonly TempDataFolder _folder = new();
    private readonly SaveSlot _slot;

    public SaveSlotTests()
    {
        _slot = new SaveSlot(_folder.Path);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_start_loads_a_new_game_and_creates_no_slot()
    {
        // The mark has to be taken before the load, because LinesSince returns only what was
        // written after it.
        var mark = EngineConsole.LineCount;

        SaveAssert.Same(new GameData(), _slot.LoadGame());

        Assert.False(Directory.Exists(_folder.SlotFolder));
        // The path is logged even though no file exists there, and no complaint follows: a missing
        // save is not an error.
        Assert.Equal([_folder.SlotFile("game.data")], LinesSince(mark));
    }

    [Fact]
    public void A_saved_game_loads_back_from_game_data_in_slot0()
    {
        var mark = EngineConsole.LineCount;

        Assert.True(_slot.SaveGame(SaveFixtures.ProgressGame()));

        // Listing the folder also proves that no temporary file stays behind after a successful
        // save.
        Assert.Equal([_folder.SlotFile("game.data")], Directory.GetFiles(_folder.SlotFolder));
        Assert.Equal([_folder.SlotFile("game.data")], LinesSince(mark));
        SaveAssert.Same(SaveFixtures.ProgressGame(), _slot.LoadGame());
    }

    [Fact]
    public void The_committed_saves_load()
    {
        // This slot is the committed fixture folder itself, so only loads may be called on it; a
        // save would overwrite the fixture.
        var slot = new SaveSlot(SaveFixtures.Progress);

        SaveAssert.Same(SaveFixtures.ProgressGame(), slot.LoadGame());
        Assert.True(slot.IsCurrentCheckPoint(SaveFixtures.ProgressCheckPoint));
        Assert.Equivalent(SaveFixtures.ProgressBoss(), slot.LoadFinalBossState(FinalBossId.MecaSpiderBoss), strict: true);
        SaveAssert.Same(new GameData(), new SaveSlot(SaveFixtures.Fresh).LoadGame());
    }

    [Fact]
    public void Without_a_checkpoint_file_the_checkpoint_is_the_first_level()
    {
        // Both answers are checked before anything is saved, so they come from the default and not
        // from a file.
        Assert.True(_slot.IsCurrentCheckPoint(SceneId.Level1_1));
        Assert.False(_slot.IsCurrentCheckPoint(SceneId.Level2_3));

        _slot.SaveCurrentCheckPoint(SceneId.Level2_3);

        Assert.True(File.Exists(_folder.SlotFile("currentCheckPoint.data")));
        Assert.True(_slot.IsCurrentCheckPoint(SceneId.Level2_3));
        Assert.False(_slot.IsCurrentCheckPoint(SceneId.Level1_1));
    }

    [Fact]
    public void Every_final_boss_keeps_its_own_state_file()
    {
        var bosses = Enum.GetValues<FinalBossId>();
        for (var i = 0; i < bosses.Length; i++)
        {
            // Alternating the dead flag (true for 0, false for 1, true for 2) makes neighbouring
            // bosses differ, so a state read from the wrong file can show up below.
            _slot.SaveFinalBossState(new FinalBossStateData { finalBossId = bosses[i], dead = i % 2 == 0 });
        }

        // As many files as bosses means no two of them share a name.
        Assert.Equal(bosses.Length, Directory.GetFiles(_folder.SlotFolder).Length);
        Assert.True(File.Exists(_folder.SlotFile("fbsMecaSpiderBoss.data")));
        for (var i = 0; i < bosses.Length; i++)
        {
            Assert.True(File.Exists(_folder.SlotFile("fbs" + bosses[i] + ".data")));
            var state = _slot.LoadFinalBossState(bosses[i]);
            Assert.Equal((bosses[i], i % 2 == 0), (state!.finalBossId, state.dead));
        }
    }

    /// <summary>
    /// Unlike LoadGame, which leaves a missing slot missing, looking up a boss state creates the
    /// slot folder even when it returns null.
    /// </summary>
    [Fact]
    public void A_boss_never_beaten_has_no_state_and_its_lookup_creates_the_slot()
    {
        Assert.Null(_slot.LoadFinalBossState(FinalBossId.RinoBoss));

        Assert.True(Directory.Exists(_folder.SlotFolder));
    }

    [Fact]
    public void A_new_game_deletes_the_slot_files_but_keeps_the_folder_and_its_subfolders()
    {
        _slot.SaveGame(SaveFixtures.ProgressGame());
        _slot.SaveCurrentCheckPoint(SceneId.Level2_3);
        _slot.SaveFinalBossState(SaveFixtures.ProgressBoss());
        // Two extras join the three real saves: a leftover temporary file, which must be deleted
        // too, and a subfolder with a file in it, which must survive.
        File.WriteAllText(_folder.SlotFile("game.data.tmp"), "left by a crash");
        Directory.CreateDirectory(_folder.SlotFile("keep"));
        File.WriteAllText(Path.Combine(_folder.SlotFile("keep"), "note"), "");
        var mark = EngineConsole.LineCount;

        _slot.DeleteGame();

        // Deleting logs the slot folder once, not a line for each file removed.
        Assert.Equal([_folder.SlotFolder], LinesSince(mark));
        Assert.Empty(Directory.GetFiles(_folder.SlotFolder));
        Assert.True(File.Exists(Path.Combine(_folder.SlotFile("keep"), "note")));
        SaveAssert.Same(new GameData(), _slot.LoadGame());
        Assert.Null(_slot.LoadFinalBossState(FinalBossId.MecaSpiderBoss));
    }

    /// <summary>
    /// Each name must have a case in Corrupt below. Without one no file would be written, the load
    /// would find nothing to complain about, and AssertOneComplaint would fail.
    /// </summary>
    public static TheoryData<string> Unreadable => ["empty", "truncated", "oversized", "garbage", "foreign record"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_loads_as_absent_with_one_console_line(string @case)
    {
        Directory.CreateDirectory(_folder.SlotFolder);
        var game = File.ReadAllBytes(SaveFixtures.ProgressFile("game.data"));
        var boss = File.ReadAllBytes(SaveFixtures.ProgressFile("fbsMecaSpiderBoss.data"));
        var checkPoint = File.ReadAllBytes(SaveFixtures.ProgressFile("currentCheckPoint.data"));
        // The last argument is a well-formed record of another kind, used by the "foreign record"
        // case: the game file gets a boss state, the boss file a checkpoint and the checkpoint
        // file a game.
        Corrupt("game.data", game, boss);
        Corrupt("fbsMecaSpiderBoss.data", boss, checkPoint);
        Corrupt("currentCheckPoint.data", checkPoint, game);

        // Each load must give what an absent file gives: a new game, no boss state, and the first
        // level as checkpoint.
        AssertOneComplaint("game.data", () => SaveAssert.Same(new GameData(), _slot.LoadGame()));
        AssertOneComplaint("fbsMecaSpiderBoss.data", () => Assert.Null(_slot.LoadFinalBossState(FinalBossId.MecaSpiderBoss)));
        AssertOneComplaint("currentCheckPoint.data", () => Assert.True(_slot.IsCurrentCheckPoint(SceneId.Level1_1)));

        void Corrupt(string fileName, byte[] bytes, byte[] otherKind)
        {
            var path = _folder.SlotFile(fileName);
            switch (@case)
            {
                case "empty":
                    File.WriteAllBytes(path, []);
                    break;
                case "truncated":
                    File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                    break;
                case "oversized":
                    // Appending MaxBytes zeros to a real record puts the file over the limit by
                    // exactly the length of that record.
                    File.WriteAllBytes(path, [.. bytes, .. new byte[SaveFile.MaxBytes]]);
                    break;
                case "garbage":
                    // The cast keeps the low byte, so the 300 bytes run 0, 37, 74 and wrap at i =
                    // 7, where 259 becomes 3. The content is the same on each run.
                    File.WriteAllBytes(path, [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))]);
                    break;
                case "foreign record":
                    File.WriteAllBytes(path, otherKind);
                    break;
            }
        }
    }

    [Theory]
    [InlineData("fifo", "a FIFO, not a save file")]
    [InlineData("link to a fifo", "a symbolic link to {fifo}, a FIFO, not a save file")]
    [InlineData("link to /dev/zero", "a symbolic link to /dev/zero, a character device, not a save file")]
    public void A_slot_file_that_is_not_a_regular_file_is_refused_at_once_saying_what_it_is(string @case, string complaint)
    {
        // The test relies on mkfifo and /dev/zero, so on other systems it returns early and counts
        // as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Directory.CreateDirectory(_folder.SlotFolder);
        var path = _folder.SlotFile("game.data");
        // In the "fifo" case the pipe sits at the save path itself. Otherwise it is a sibling
        // named "pipe", created even for the /dev/zero case, so the timer below has a pipe to open
        // in each case.
        var fifo = @case == "fifo" ? path : _folder.SlotFile("pipe");
        using (var mkfifo = Process.Start("mkfifo", fifo))
        {
            mkfifo.WaitForExit();
        }
        if (@case != "fifo")
        {
            File.CreateSymbolicLink(path, @case == "link to a fifo" ? fifo : "/dev/zero");
        }
        // Should the load open the FIFO after all, a writer comes to unblock it: the test then fails instead of hanging.
        using var unblock = new Timer(_ => new FileStream(fifo, FileMode.Open, FileAccess.Write).Dispose(), null, 5000, Timeout.Infinite);
        var mark = EngineConsole.LineCount;

        SaveAssert.Same(new GameData(), _slot.LoadGame());

        // Attribute arguments must be constants, so the expected text carries a {fifo} placeholder
        // that is filled in here with the path known only at run time.
        Assert.Equal([path, $"Ignoring the unreadable save file {path}: {complaint.Replace("{fifo}", fifo)}"], LinesSince(mark));
    }

    [Fact]
    public void A_save_that_cannot_be_written_reports_failure_and_keeps_the_previous_one()
    {
        _slot.SaveGame(SaveFixtures.ProgressGame());
        var gamePath = _folder.SlotFile("game.data");
        Directory.CreateDirectory(gamePath + SaveFile.TemporarySuffix); // the temporary file cannot be created
        var mark = EngineConsole.LineCount;

        Assert.False(_slot.SaveGame(new GameData()));

        var lines = LinesSince(mark);
        Assert.Equal(gamePath, lines[0]);
        // Assert.Single makes sure that exactly one complaint follows the path line.
        Assert.StartsWith("Cannot write the save file " + gamePath, Assert.Single(lines.Skip(1)));
        SaveAssert.Same(SaveFixtures.ProgressGame(), _slot.LoadGame());
    }

    [Fact]
    public void A_slot_that_cannot_be_created_fails_every_save_without_throwing()
    {
        // A plain file with the slot folder's name makes creating that directory impossible, so
        // each save fails before it reaches its own file.
        File.WriteAllText(_folder.SlotFolder, "a file where the slot folder belongs");

        Assert.False(_slot.SaveGame(SaveFixtures.ProgressGame()));
        Assert.False(_slot.SaveCurrentCheckPoint(SceneId.Level1_2));
        Assert.False(_slot.SaveFinalBossState(SaveFixtures.ProgressBoss()));
        // Deleting and loading have no result that reports the failure; they only must not throw,
        // and the load falls back to a new game.
        _slot.DeleteGame();
        SaveAssert.Same(new GameData(), _slot.LoadGame());
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_previous_save_readable()
    {
        _slot.SaveGame(SaveFixtures.ProgressGame());
        var gamePath = _folder.SlotFile("game.data");

        // The write stops after its temporary file is on disk: the rename never happens.
        SaveFile.WriteTemporary(gamePath, SaveEncoder.Encode(new GameData { currentLevel = SceneId.Level5_5 }));

        SaveAssert.Same(SaveFixtures.ProgressGame(), _slot.LoadGame());
        var next = new GameData { currentLevel = SceneId.Level3_1 };
        // The leftover temporary file must not block the next save, and the listing below shows
        // that this save leaves only game.data.
        Assert.True(_slot.SaveGame(next));
        SaveAssert.Same(next, _slot.LoadGame());
        Assert.Equal([gamePath], Directory.GetFiles(_folder.SlotFolder));
    }

    [Fact]
    public void Saving_replaces_the_file_instead_of_rewriting_it_in_place()
    {
        _slot.SaveGame(SaveFixtures.ProgressGame());
        var previous = File.ReadAllBytes(_folder.SlotFile("game.data"));
        // FileShare.Delete lets the file be replaced while this handle is open, on platforms that
        // enforce sharing; without it the save could fail there.
        using var reader = new FileStream(_folder.SlotFile("game.data"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        _slot.SaveGame(new GameData());

        // A reader of the old file still sees all of it: the new save is a different file renamed into place.
        var seen = new byte[previous.Length + 1];
        // The buffer is one byte longer than the old save, so a file that had grown would be
        // noticed. Reaching the end early is expected, hence no throw, and the returned count
        // trims the buffer.
        Assert.Equal(previous, seen[..reader.ReadAtLeast(seen, seen.Length, throwOnEndOfStream: false)]);
        SaveAssert.Same(new GameData(), _slot.LoadGame());
    }

    /// <summary>
    /// Runs the load and requires exactly two console lines that name this file: first the bare
    /// path, then the complaint.
    /// </summary>
    private void AssertOneComplaint(string fileName, Action load)
    {
        var path = _folder.SlotFile(fileName);
        var mark = EngineConsole.LineCount;

        load();

        var lines = LinesSince(mark).Where(line => line.Contains(path)).ToList();
        Assert.Equal(path, lines[0]);
        Assert.StartsWith("Ignoring the unreadable save file " + path + ": ", Assert.Single(lines.Skip(1)));
    }

    /// <summary>
    /// The console is static and shared with whatever else runs in the process, so only lines
    /// containing this test's unique folder path are kept.
    /// </summary>
    private List<string> LinesSince(long mark) => [.. EngineConsole.LinesSince(mark).Where(line => line.Contains(_folder.Path))];
}
