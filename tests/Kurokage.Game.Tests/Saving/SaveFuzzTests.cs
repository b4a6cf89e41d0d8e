using System.Buffers.Binary;
using System.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Xunit.Abstractions;

namespace Kurokage.Game.Tests.Saving;

/// <summary>Damaged and hostile versions of real saves: loading them must never throw, stall or allocate without bound.</summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private const int MutationsPerFile = 1500;
    /// <summary>
    /// A stall guard, not a speed budget: a load takes microseconds, so only a loop that never ends comes near this,
    /// while a test machine busy with other runs never does.
    /// </summary>
    private const long MaxLoadTicks = TimeSpan.TicksPerSecond;
    private const long MaxLoadBytes = 4 * 1024 * 1024;

    /// <summary>Values that make a length or count field absurd: huge, negative, just past the file.</summary>
    private static readonly int[] HostileLengths = [int.MaxValue, int.MinValue, -1, 0x4000_0000, 0x00FF_FFFF, 65_536];

    [Theory]
    [InlineData("game.data", 1)]
    [InlineData("fbsMecaSpiderBoss.data", 2)]
    [InlineData("currentCheckPoint.data", 3)]
    public void Mutated_saves_load_without_throwing_quickly_and_within_a_memory_bound(string fileName, int seed)
    {
        using var folder = TempDataFolder.CopyOf(SaveFixtures.Progress);
        var slot = new SaveSlot(folder.Path);
        var path = folder.SlotFile(fileName);
        var original = File.ReadAllBytes(path);
        var random = new Random(seed);
        Load(slot, fileName); // first call pays for JIT compilation
        long slowest = 0, mostAllocated = 0;
        var loaded = 0;

        for (var i = 0; i < MutationsPerFile; i++)
        {
            File.WriteAllBytes(path, Mutate(original, random));
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();

            loaded += Load(slot, fileName) ? 1 : 0;

            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(started).Ticks);
            mostAllocated = Math.Max(mostAllocated, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }

        output.WriteLine($"{fileName}: {MutationsPerFile} mutations, {loaded} still loaded, slowest load {slowest / (double)TimeSpan.TicksPerMillisecond:F3} ms, most allocated {mostAllocated} bytes");
        Assert.InRange(slowest, 0, MaxLoadTicks);
        Assert.InRange(mostAllocated, 0, MaxLoadBytes);
    }

    /// <summary>Loads the file through the slot as the game does; true when it yielded a saved record.</summary>
    private static bool Load(SaveSlot slot, string fileName) => fileName switch
    {
        "game.data" => slot.LoadGame().currentLevel != SceneId.Level1_1,
        "currentCheckPoint.data" => !slot.IsCurrentCheckPoint(SceneId.Level1_1),
        _ => slot.LoadFinalBossState(FinalBossId.MecaSpiderBoss) is not null,
    };

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = (byte[])original.Clone();
        switch (random.Next(5))
        {
            case 0:
                return bytes[..random.Next(bytes.Length)];
            case 1:
                for (var flips = random.Next(1, 9); flips > 0; flips--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }
                return bytes;
            case 2:
                var at = random.Next(bytes.Length - 4);
                var length = random.Next(4) == 0 ? bytes.Length + random.Next(1, 16) : HostileLengths[random.Next(HostileLengths.Length)];
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), length);
                return bytes;
            case 3:
                // The longest string length prefix the format can express, where a string or count may start.
                var prefixAt = random.Next(bytes.Length - 5);
                bytes[prefixAt..(prefixAt + 4)].AsSpan().Fill(0xFF);
                new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x07 }.CopyTo(bytes, prefixAt);
                return bytes;
            default:
                var from = random.Next(bytes.Length);
                var count = random.Next(1, bytes.Length - from + 1);
                var insertAt = random.Next(bytes.Length);
                return [.. bytes[..insertAt], .. bytes.AsSpan(from, count), .. bytes[insertAt..]];
        }
    }
}
