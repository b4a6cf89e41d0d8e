/*
 * Checks the committed audio folder from several sides: against a fresh run of the generator,
 * against format, level and length limits, against its index.json, and against a total size. The
 * fixture supplies the fresh run; the other checks read the committed files through SoundWav,
 * which parses them independently of the generator. Clips and LoopingClips feed the theories from
 * the generator's own clip list, while GameClips is a separate list written out by hand that the
 * index must match.
 */
using System.Text.Json;
using Kurokage.SoundGen;

namespace Kurokage.Content.Tests;

/// <summary>
/// xUnit builds one SoundGeneration for the whole class, so the generator runs once and its folder
/// is deleted after the last test here.
/// </summary>
public sealed class SoundContentTests(SoundGeneration generation) : IClassFixture<SoundGeneration>
{
    /// <summary>The clips the game loads by name, and whether each loops.</summary>
    private static readonly (string Name, bool Loop)[] GameClips =
    [
        ("Sfx/Jump", false), ("Sfx/DoubleJump", false), ("Sfx/Land", false), ("Sfx/SwordSwing", false),
        ("Sfx/Hit", false), ("Sfx/Hurt", false), ("Sfx/Death", false), ("Sfx/Dash", false), ("Sfx/Pickup", false),
        ("Sfx/PowerUp", false), ("Sfx/Shoot", false), ("Sfx/Explosion", false), ("Sfx/Impact", false), ("Sfx/HeavyShot", false), ("Sfx/Rocket", false), ("Sfx/Spell", false), ("Sfx/Summon", false),
        ("Sfx/Checkpoint", false), ("Sfx/Portal", false), ("Sfx/MenuMove", false), ("Sfx/MenuSelect", false),
        ("Sfx/BossRoar", false), ("Sfx/TurbineLoop", true), ("Sfx/Splash", false),
        ("Sfx/PlatformCrumble", false), ("Sfx/TrapTrigger", false), ("Sfx/SpikesOut", false), ("Sfx/BombFuse", false),
        ("Sfx/Fireball", false), ("Sfx/FlyingSwords", false), ("Sfx/GreenStorm", false), ("Sfx/ShadowClone", false),
        ("Sfx/Thunder", false), ("Sfx/FireRow", false), ("Sfx/PowerDown", false), ("Sfx/BoxBreak", false),
        ("Sfx/Coin", false), ("Sfx/VehicleBoard", false),
        ("Music/Menu", true), ("Music/Mission1", true), ("Music/Mission2", true), ("Music/Mission3", true),
        ("Music/Mission4", true), ("Music/Mission5", true), ("Music/Mission6", true), ("Music/Mission7", true),
        ("Music/Boss", true), ("Music/MissionCompleted", false), ("Music/GameOver", false),
    ];

    public static TheoryData<string, bool> Clips()
    {
        var data = new TheoryData<string, bool>();
        foreach (var clip in SoundLibrary.Clips)
        {
            data.Add(clip.Name, clip.Loop);
        }

        return data;
    }

    /// <summary>
    /// One-shots are left out because playback never joins their end to their start.
    /// </summary>
    public static TheoryData<string> LoopingClips()
    {
        var data = new TheoryData<string>();
        foreach (var clip in SoundLibrary.Clips)
        {
            if (clip.Loop)
            {
                data.Add(clip.Name);
            }
        }

        return data;
    }

    [Fact]
    public void RegeneratingGivesTheCommittedBytes()
    {
        var committed = SoundGeneration.FilesUnder(SoundGeneration.CommittedFolder);
        // Names are compared first, so a missing or extra file fails here and the loop can open
        // each name in both folders.
        Assert.Equal(SoundGeneration.FilesUnder(generation.Folder), committed);
        foreach (var file in committed)
        {
            var fresh = File.ReadAllBytes(Path.Combine(generation.Folder, file));
            var stored = File.ReadAllBytes(Path.Combine(SoundGeneration.CommittedFolder, file));
            Assert.True(fresh.AsSpan().SequenceEqual(stored), $"{file} differs from a fresh generation");
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void ClipIsShortMonoPcmAtTheCommonLevel(string name, bool loop)
    {
        var wav = SoundWav.Parse(File.ReadAllBytes(Committed(name)));
        Assert.Equal((1, 1, 22050, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        // The lower bound of 1 rejects a clip that is all zeros; the upper one leaves 1 dB of
        // headroom below full scale.
        Assert.InRange(wav.Peak, 1, SoundWav.FullScaleAt(-1));
        // A mean far from zero is a constant offset, which wastes headroom and can click at the
        // start and end.
        Assert.InRange(wav.Mean, -0.002, 0.002);
        // The name's folder picks the limits. Music must also be loud enough, and lasts 30 to 60
        // seconds if it loops or 2 to 10 if not; an effect lasts at least 0.03 seconds and at most
        // 4 or 1.25.
        if (name.StartsWith("Music/", StringComparison.Ordinal))
        {
            Assert.True(wav.Peak >= SoundWav.FullScaleAt(-3), $"{name} peaks below -3 dBFS");
            Assert.InRange(wav.Seconds, loop ? 30 : 2, loop ? 60 : 10);
        }
        else
        {
            Assert.InRange(wav.Seconds, 0.03, loop ? 4 : 1.25);
        }

        if (!loop)
        {
            // One-shots start and end in silence, so they never click on or off.
            Assert.InRange(Math.Abs((int)wav.Samples[0]), 0, 64);
            // The cast to int matters because Math.Abs on a short throws for -32768. The limit of
            // 64 is about 0.2% of full scale.
            Assert.InRange(Math.Abs((int)wav.Samples[^1]), 0, 64);
        }
    }

    [Theory]
    [MemberData(nameof(LoopingClips))]
    public void LoopJoinsItsEndToItsStartLikeAnyOtherStep(string name)
    {
        var samples = SoundWav.Parse(File.ReadAllBytes(Committed(name))).Samples;
        // There is one step between each pair of neighbours, so one fewer than samples. The
        // subtraction is done in int and cannot overflow.
        var steps = new int[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = Math.Abs(samples[i + 1] - samples[i]);
        }

        Array.Sort(steps);
        // Sorting puts the 99th percentile at 99% of the length: a 30-second loop has 661,500
        // samples and 661,499 steps, so index 654,884 is read. Using this rather than the maximum
        // keeps a few sharp attacks from excusing a bad join.
        var typical = steps[(int)(steps.Length * 0.99)];
        // This is the step the listener hears when playback jumps from the last sample back to the
        // first.
        var wrap = Math.Abs(samples[0] - samples[^1]);
        Assert.True(wrap <= typical, $"{name}: wrap step {wrap} exceeds the 99th percentile step {typical}");
    }

    [Fact]
    public void IndexListsEveryClipTheGameLoadsWithItsFileLengthAndLoopFlag()
    {
        using var index = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(SoundGeneration.CommittedFolder, "index.json")));
        Assert.Equal(22050, index.RootElement.GetProperty("sampleRate").GetInt32());
        var listed = new List<(string, bool)>();
        // The index does not list itself, so it is added by hand to make the later comparison
        // cover the whole folder.
        var listedFiles = new List<string> { "index.json" };
        foreach (var clip in index.RootElement.GetProperty("clips").EnumerateArray())
        {
            var name = clip.GetProperty("name").GetString()!;
            var file = clip.GetProperty("file").GetString()!;
            Assert.Equal(name + ".wav", file);
            var wav = SoundWav.Parse(File.ReadAllBytes(Path.Combine(SoundGeneration.CommittedFolder, file)));
            Assert.Equal(wav.Samples.Length, clip.GetProperty("samples").GetInt32());
            Assert.Equal(wav.Seconds, clip.GetProperty("seconds").GetDouble(), 0.0001);
            listed.Add((name, clip.GetProperty("loop").GetBoolean()));
            listedFiles.Add(file);
        }

        // The comparison is ordered, so the index must list the clips in the order of GameClips,
        // with equal loop flags.
        Assert.Equal(GameClips, listed);
        listedFiles.Sort(StringComparer.Ordinal);
        // A stray file in the folder, or a clip listed twice, makes the lists differ.
        Assert.Equal(SoundGeneration.FilesUnder(SoundGeneration.CommittedFolder), listedFiles);
    }

    [Fact]
    public void AllAudioFitsTheSizeBudget()
    {
        long bytes = 0;
        foreach (var file in SoundGeneration.FilesUnder(SoundGeneration.CommittedFolder))
        {
            bytes += new FileInfo(Path.Combine(SoundGeneration.CommittedFolder, file)).Length;
        }

        // The limit is 25 MiB, or 26,214,400 bytes, with index.json counted in; the lower bound
        // fails an empty folder.
        Assert.InRange(bytes, 1, 25L * 1024 * 1024);
    }

    private static string Committed(string name) => Path.Combine(SoundGeneration.CommittedFolder, name + ".wav");
}
