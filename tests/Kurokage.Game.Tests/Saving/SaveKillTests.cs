using System.Diagnostics;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

/// <summary>
/// A process that dies at any moment of a save (SIGKILL: no finaliser, no flush, no handler) leaves a slot that
/// reads back whole: every file is one of the records the process wrote, never a torn one.
/// </summary>
public class SaveKillTests
{
    private const int Workers = 4;
    private const int KillsPerWorker = 50;

    [Fact]
    public void A_process_killed_at_random_moments_while_it_saves_always_leaves_a_readable_slot()
    {
        var written = Array.ConvertAll(SaveLoopProgram.Records, SaveEncoder.Encode);
        var leftTemporaries = 0;
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            using var data = new TempDataFolder();
            var random = new Random(worker);
            for (var kill = 0; kill < KillsPerWorker; kill++)
            {
                RunAndKill(data.Path, TimeSpan.FromMilliseconds(random.Next(0, 15)));
                Interlocked.Add(ref leftTemporaries, Directory.GetFiles(data.SlotFolder, "*" + SaveFile.TemporarySuffix).Length);

                var dump = SaveDump.Run(data.Path);
                Assert.True(dump.Succeeded, dump.Text);
                var slot = new SaveSlot(data.Path);
                var onDisk = File.ReadAllBytes(data.SlotFile(SaveSlot.GameFileName));
                Assert.Contains(written, record => record.AsSpan().SequenceEqual(onDisk));
                Assert.Contains(slot.LoadCurrentCheckPoint(), SaveLoopProgram.CheckPoints);
                Assert.NotNull(slot.LoadFinalBossState(FinalBossId.MecaSpiderBoss));
            }
        });
        // Not a condition of the test, a sign that kills also landed between a temporary file and its rename.
        Console.WriteLine($"{Workers * KillsPerWorker} kills, {leftTemporaries} left a temporary file behind");
    }

    private static void RunAndKill(string dataFolder, TimeSpan afterReady)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        start.ArgumentList.Add(SaveLoopProgram.Command);
        start.ArgumentList.Add(dataFolder);
        using var process = Process.Start(start)!;
        try
        {
            var ready = process.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(20)) && ready.Result == SaveLoopProgram.Ready, "the save loop did not start");
            Thread.Sleep(afterReady);
            Assert.False(process.HasExited, "the save loop ended by itself");
        }
        finally
        {
            // SIGKILL on Linux: the loop gets no chance to finish the file it is on.
            process.Kill();
            process.WaitForExit();
        }
    }
}
