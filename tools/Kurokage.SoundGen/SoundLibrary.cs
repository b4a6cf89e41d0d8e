/*
 * Lists the game's sound clips and turns them into WAV files plus an index. Effect and Tune wrap a
 * sound in a ClipDefinition whose Render delegate does the work only when called. Generate calls
 * those delegates in parallel, each filling its own slot, then writes the files one after another
 * in table order and the index last. Program runs Generate once, with a folder from the command
 * line or from DefaultOutputFolder, which searches upward for the solution file.
 */
using System.Collections.Concurrent;
using Kurokage.SoundGen.Dsp;
using Kurokage.SoundGen.Effects;
using Kurokage.SoundGen.Music;
using Kurokage.SoundGen.Music.Songs;
using Kurokage.SoundGen.Output;

namespace Kurokage.SoundGen;

/// <summary>Every clip of the game and how to make it.</summary>
public static class SoundLibrary
{
    /// <summary>
    /// Order matters: files and index follow it, and LongestFirst reads it backwards, so songs
    /// belong at the end. Each song's Create runs here, when the table is built, but rendering
    /// waits for Generate.
    /// </summary>
    public static IReadOnlyList<ClipDefinition> Clips { get; } =
    [
        Effect("Sfx/Jump", SoundEffects.Jump),
        Effect("Sfx/DoubleJump", SoundEffects.DoubleJump),
        Effect("Sfx/Land", SoundEffects.Land),
        Effect("Sfx/SwordSwing", SoundEffects.SwordSwing),
        Effect("Sfx/Hit", SoundEffects.Hit),
        Effect("Sfx/Hurt", SoundEffects.Hurt),
        Effect("Sfx/Death", SoundEffects.Death),
        Effect("Sfx/Dash", SoundEffects.Dash),
        Effect("Sfx/Pickup", SoundEffects.Pickup),
        Effect("Sfx/PowerUp", SoundEffects.PowerUp),
        Effect("Sfx/Shoot", SoundEffects.Shoot),
        Effect("Sfx/Explosion", SoundEffects.Explosion),
        Effect("Sfx/Impact", SoundEffects.Impact),
        Effect("Sfx/HeavyShot", SoundEffects.HeavyShot),
        Effect("Sfx/Rocket", SoundEffects.Rocket),
        Effect("Sfx/Spell", SoundEffects.Spell),
        Effect("Sfx/Summon", SoundEffects.Summon),
        Effect("Sfx/Checkpoint", SoundEffects.Checkpoint),
        Effect("Sfx/Portal", SoundEffects.Portal),
        Effect("Sfx/MenuMove", SoundEffects.MenuMove),
        Effect("Sfx/MenuSelect", SoundEffects.MenuSelect),
        Effect("Sfx/BossRoar", SoundEffects.BossRoar),
        new("Sfx/TurbineLoop", true, () => Mastering.FinishLoop(TurbineLoop.Render())),
        Effect("Sfx/Splash", SoundEffects.Splash),
        Effect("Sfx/PlatformCrumble", SoundEffects.PlatformCrumble),
        Effect("Sfx/TrapTrigger", SoundEffects.TrapTrigger),
        Effect("Sfx/SpikesOut", SoundEffects.SpikesOut),
        Effect("Sfx/BombFuse", SoundEffects.BombFuse),
        Effect("Sfx/Fireball", PowerUpSounds.Fireball),
        Effect("Sfx/FlyingSwords", PowerUpSounds.FlyingSwords),
        Effect("Sfx/GreenStorm", PowerUpSounds.GreenStorm),
        Effect("Sfx/ShadowClone", PowerUpSounds.ShadowClone),
        Effect("Sfx/Thunder", PowerUpSounds.Thunder),
        Effect("Sfx/FireRow", PowerUpSounds.FireRow),
        Effect("Sfx/PowerDown", PowerUpSounds.PowerDown),
        Effect("Sfx/BoxBreak", PowerUpSounds.BoxBreak),
        Effect("Sfx/Coin", PowerUpSounds.Coin),
        Effect("Sfx/VehicleBoard", SoundEffects.VehicleBoard),
        Tune("Music/Menu", MenuTheme.Create()),
        Tune("Music/Mission1", BambooTemples.Create()),
        Tune("Music/Mission2", Harbour.Create()),
        Tune("Music/Mission3", Foundry.Create()),
        Tune("Music/Mission4", IceCaves.Create()),
        Tune("Music/Mission5", HauntedCastle.Create()),
        Tune("Music/Mission6", AlienRuins.Create()),
        Tune("Music/Mission7", Fortress.Create()),
        Tune("Music/Boss", BossTheme.Create()),
        Tune("Music/MissionCompleted", MissionCompletedJingle.Create()),
        Tune("Music/GameOver", GameOverJingle.Create()),
    ];

    /// <summary>Renders every clip (in parallel; each clip's bytes do not depend on the order) and writes
    /// the WAV files and index.json under <paramref name="outputFolder"/>.</summary>
    public static IReadOnlyList<GeneratedClip> Generate(string outputFolder)
    {
        // One slot per clip, so the workers need no lock and the finishing order cannot change the
        // result.
        var encoded = new byte[Clips.Count][];
        // NoBuffering hands out one index at a time; buffered chunks could queue several songs
        // behind one worker. An exception in a render surfaces here, before a file is written.
        Parallel.ForEach(Partitioner.Create(LongestFirst(), EnumerablePartitionerOptions.NoBuffering),
            i => encoded[i] = WavWriter.Encode(Clips[i].Render()));

        var generated = new List<GeneratedClip>(Clips.Count);
        for (var i = 0; i < Clips.Count; i++)
        {
            var clip = Clips[i];
            var path = Path.Combine(outputFolder, clip.File);
            // Names such as Sfx/Jump contain a folder, which must exist before the write.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, encoded[i]);
            // Takes off the 44-byte header: 88,244 bytes at 16 bits leave 44,100 samples.
            var samples = (encoded[i].Length - 44) / (AudioFormat.BitsPerSample / 8);
            generated.Add(new GeneratedClip(clip.Name, clip.File, samples, clip.Loop, encoded[i].Length));
        }

        File.WriteAllBytes(Path.Combine(outputFolder, AudioIndex.FileName), AudioIndex.Encode(generated));
        return generated;
    }

    /// <summary>content/Audio of the repository that holds the working folder or this program.</summary>
    public static string DefaultOutputFolder()
    {
        // The working folder and its parents are tried first, then the program's own folder and
        // its parents, so either one lying inside the repository is enough.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Kurokage.slnx")))
                {
                    return Path.Combine(folder.FullName, "content", "Audio");
                }
            }
        }

        throw new DirectoryNotFoundException("no Kurokage.slnx above the working folder; pass the output folder");
    }

    private static ClipDefinition Effect(string name, SfxPatch[] layers) =>
        new(name, false, () => Mastering.FinishOneShot(SfxRenderer.Render(layers)));

    /// <summary>
    /// Loops sets the clip's flag at once and picks the finishing step at render time, so a clip
    /// marked as a loop is also the one finished as a loop.
    /// </summary>
    private static ClipDefinition Tune(string name, Song song) =>
        new(name, song.Loops, () => song.Loops ? Mastering.FinishLoop(Tracker.Render(song)) : Mastering.FinishOneShot(Tracker.Render(song)));

    // Songs take far longer than effects; starting them first keeps every core busy to the end.
    private static IEnumerable<int> LongestFirst()
    {
        // Yields indices, not clips, so results still land in table order: with 3 clips it gives
        // 2, 1, 0.
        for (var i = Clips.Count - 1; i >= 0; i--)
        {
            yield return i;
        }
    }
}
