/*
 * Checks the AudioManager in a running game: music fades measured in frames, volumes handed to the
 * sources, loops kept per object, and one-shots. Each test opens a world, gets the manager and its
 * music source from Manager, makes a request and steps frames while reading the manager's own
 * sources and loop list. The manager is reached through a static instance, so these tests rely on
 * running one at a time.
 */
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void The_first_music_fades_in_over_100_frames_and_stopping_fades_it_out_over_100_while_it_keeps_playing()
    {
        using var game = GameWorld.AtStart();
        var (audio, music) = Manager(game);
        var menu = Clip(game, "Music/Menu");

        audio.PlayMusic(menu);
        // A full fade in 100 frames is 0.01 a frame: one step in the call itself and 99 in the
        // frames stepped here.
        Assert.Equal(100, FadeFrames(game, () => music.volume >= 1f));
        Assert.Equal(1f, music.volume);

        audio.StopMusic();
        Assert.Equal(100, FadeFrames(game, () => music.volume <= 0f));
        Assert.Equal(0f, music.volume);
        // A faded-out source goes on playing its clip at zero volume, which is why asking for that
        // clip again below starts nothing.
        Assert.True(music.IsPlaying);
        Assert.Same(menu, music.clip);

        // The same clip again is no change, silent as it is.
        audio.PlayMusic(menu);
        game.Step(10);
        Assert.True(music.volume <= 0f);
    }

    [Fact]
    public void A_music_change_asked_for_during_another_abandons_it_where_it_stands()
    {
        using var game = GameWorld.AtStart();
        var (audio, music) = Manager(game);
        audio.PlayMusic(Clip(game, "Music/Menu"));
        // One frame more than the fade-in needs, so the next change starts from full volume.
        game.Step(101);
        audio.PlayMusic(Clip(game, "Music/Mission1"));
        game.Step(30);
        var standing = music.volume;
        // About 30 steps of 0.01 down from 1 leave 0.7, give or take one step.
        Assert.InRange(standing, 0.69f, 0.71f);
        var boss = Clip(game, "Music/Boss");
        var clips = new HashSet<AudioClip?>();

        audio.PlayMusic(boss);

        // The new request may take one step of 0.01 at most, with 0.001 for rounding; it goes on
        // from the standing volume and does not jump back to 1.
        Assert.InRange(music.volume, standing - 0.011f, standing);
        // Add is true only for a clip not seen before, so this notes every clip on the source and
        // ends on the first frame that shows the boss music. From 0.7 that takes about 70 frames.
        var frames = FadeFrames(game, () => clips.Add(music.clip) && music.clip == boss);
        Assert.InRange(frames, 70, 72);
        Assert.DoesNotContain(clips, static clip => clip?.Name == "Music/Mission1");
        FramesUntil(game, () => music.IsPlaying);
        // After a change the new music begins at full volume; only the old one fades.
        Assert.Equal(1f, music.volume);
    }

    [Fact]
    public void Wanted_volumes_reach_the_sources_in_the_next_late_tick_and_only_when_they_change()
    {
        using var game = GameWorld.AtStart();
        var (audio, music) = Manager(game);

        (audio.musicVolume, audio.sfxVolume) = (0.3f, 0.6f);
        game.Step();
        Assert.Equal((0.3f, 0.6f), (music.volume, audio.audioSourceSfx!.volume));

        // Written straight to the source behind the manager's back. It survives the next tick
        // because the wanted volume has not changed.
        music.volume = 0.9f;
        game.Step();
        Assert.Equal(0.9f, music.volume);
    }

    [Fact]
    public void Each_object_keeps_one_loop_until_it_stops_it_the_loop_ends_or_a_level_change_begins()
    {
        using var game = GameWorld.AtStart();
        var (audio, _) = Manager(game);
        var turbine = Clip(game, "Sfx/Dash");
        // Both objects carry the same name, so their loops can only be told apart by the object
        // itself.
        var (first, second) = (new SceneObject("Vehicle"), new SceneObject("Vehicle"));

        audio.PlaySfx(first, turbine, loop: true);
        audio.PlaySfx(first, Clip(game, "Sfx/Hit"), loop: true);
        audio.PlaySfx(second, turbine, loop: true);
        // The second request for the first object was dropped while its loop still played, so no
        // entry holds the Hit clip.
        Assert.Equal([turbine, turbine], audio.audioLoops.ConvertAll(static loop => loop.audioSource!.clip));
        Assert.All(audio.audioLoops, loop => Assert.Same(audio.Transform, loop.audioSource!.Transform.Parent));

        var ended = audio.audioLoops[1].audioSource!;
        ended.Stop();
        // A null clip is ignored and does not even clear out the ended loop; the next real request
        // does, taking the list from 2 to 1.
        audio.PlaySfx(first, null, loop: true);
        Assert.Equal(2, audio.audioLoops.Count);
        audio.PlaySfx(first, turbine, loop: true);
        Assert.Single(audio.audioLoops);
        // Destruction takes effect during a step, so the source is checked only after one.
        game.Step();
        Assert.True(ended.IsDestroyed);

        audio.StopSfx(first, null);
        Assert.Empty(audio.audioLoops);

        audio.PlaySfx(first, turbine, loop: true);
        audio.PlaySfx(second, turbine, loop: true);
        // Gathered beforehand, because the level change empties the list they are reached through.
        var sources = audio.audioLoops.ConvertAll(static loop => loop.audioSource!);
        Broadcast<ISceneStateReporter>.Send(static r => r.OnStartLoadNewLevel());
        game.Step();
        Assert.Empty(audio.audioLoops);
        Assert.All(sources, source => Assert.True(source.IsDestroyed));
    }

    [Theory]
    [InlineData("Sfx/Jump")]
    [InlineData("Sfx/Death")]
    public void A_one_shot_plays_at_the_effects_volume_whatever_the_clips_length(string clipName)
    {
        var device = new RecordingAudioBackend();
        using var game = GameWorld.AtStart(audio: device);
        var (audio, _) = Manager(game);
        audio.sfxVolume = 0.5f;
        game.World.Audio.SfxVolume = 0.8f;
        game.Step();

        audio.PlaySfx(Clip(game, clipName));

        // The manager's 0.5 times the world's 0.8 gives 0.4, read from the voice made last.
        Assert.Equal(0.4f, device.Created[^1].Volume, 4);
    }

    private static (AudioManager Audio, AudioSource Music) Manager(GameWorld game)
    {
        var audio = AudioManager.instance!;
        audio.musicVolume = 1f;
        // One step carries the full music volume to the source before a test starts measuring.
        game.Step();
        return (audio, audio.audioSourceMusic!);
    }

    private static AudioClip Clip(GameWorld game, string name) => game.World.Content.GetAudioClip(name)!;

    /// <summary>The frames a fade spans until <paramref name="done"/>: the frame it was asked for takes its first step.</summary>
    private static int FadeFrames(GameWorld game, Func<bool> done) => 1 + FramesUntil(game, done);

    /// <summary>
    /// Tests the condition before each step, so it returns the steps taken, 0 if it already holds,
    /// and throws after 1000 rather than hanging.
    /// </summary>
    private static int FramesUntil(GameWorld game, Func<bool> done)
    {
        for (var frames = 0; frames < 1000; frames++)
        {
            if (done())
            {
                return frames;
            }
            game.Step();
        }
        throw new Xunit.Sdk.XunitException("never happened in 1000 frames");
    }
}
