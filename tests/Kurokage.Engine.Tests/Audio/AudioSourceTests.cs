/*
 * Checks how long audio sources play, at what volume, and how their voices are taken and given
 * back. Timing tests step a world at 60 frames per second and compare against two short clips
 * built in memory. Voice tests use a world over CountingAudioBackend, which keeps each voice it
 * creates in order, so Created.Count reveals whether a voice was reused and PlayingCount how many
 * are sounding. That backend can also fail on demand, which separates the timing of a source from
 * the presence of a device.
 */
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 50 samples at 100 Hz: half a second, 30 frames.
    private static readonly AudioClip HalfSecond = new("half", 100, 1, new short[50]);
    /// <summary>
    /// 10 samples at 100 Hz: 0.1 s, or six frames.
    /// </summary>
    private static readonly AudioClip Blip = new("blip", 100, 1, new short[10]);

    [Fact]
    public void Source_plays_for_its_clip_length_then_stops_unless_looping()
    {
        using var world = TestWorld.Create();
        var once = new SceneObject("once").AddComponent<AudioSource>();
        var looped = new SceneObject("loop").AddComponent<AudioSource>();
        once.clip = looped.clip = HalfSecond;
        looped.loop = true;
        once.Play();
        looped.Play();
        var framesPlaying = 0;
        // 600 frames are 10 s, so the looping source wraps about 20 times while its time has to
        // stay within the clip.
        for (var frame = 0; frame < 600; frame++)
        {
            world.Step();
            framesPlaying += once.IsPlaying ? 1 : 0;
            Assert.True(looped.IsPlaying);
            Assert.InRange(looped.Time, 0f, HalfSecond.Length);
        }
        // IsPlaying is read after the step, so the step that ends the clip is not counted: 29.
        // Rounding in the summed frame times may delay the end by one frame, which gives 30.
        Assert.InRange(framesPlaying, 29, 30);
        Assert.False(once.IsPlaying);

        looped.Stop();
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void Pitch_stretches_playing_time()
    {
        using var world = TestWorld.Create();
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.pitch = 0.5f;
        source.Play();
        // 45 frames are 0.75 s, and at half pitch the clip advances 0.375 s. The whole clip takes
        // 1 s, or 60 frames, so 20 more frames go past its end.
        world.StepFrames(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.375f, source.Time, 3);
        world.StepFrames(20);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_their_volume_and_their_voices_are_reused()
    {
        var backend = new CountingAudioBackend();
        using var world = CountingAudioBackend.CreateWorld(backend);
        world.Audio.MasterVolume = 0.5f;
        world.Audio.SfxVolume = 0.8f;
        world.Audio.MusicVolume = 0f;
        var sfx = new SceneObject("sfx").AddComponent<AudioSource>();
        sfx.volume = 0.5f;
        sfx.clip = HalfSecond;
        sfx.category = AudioCategory.Music; // the main clip follows music, one-shots the same source's category
        sfx.Play();
        sfx.category = AudioCategory.Sfx;
        for (var i = 0; i < 3; i++)
        {
            // The shots start one frame apart and last six frames, so all three are still sounding
            // after the loop.
            sfx.PlayOneShot(Blip, 0.5f);
            world.Step();
        }
        Assert.Equal(4, backend.PlayingCount); // the main clip and three shots
        // Index 0 is the voice made by Play and index 1 the first shot. Source 0.5 x shot 0.5 x
        // sfx 0.8 x master 0.5 gives 0.1; the main clip has no shot factor, hence 0.2.
        Assert.Equal(0.1f, backend.Created[1].Volume, 5);
        Assert.Equal(0.2f, backend.Created[0].Volume, 5); // the main clip, now on the sfx volume

        // Ten more frames end each of the six-frame shots, while the main clip has played only 13
        // of its 30.
        world.StepFrames(10);
        Assert.Equal(1, backend.PlayingCount);
        for (var i = 0; i < 3; i++)
        {
            sfx.PlayOneShot(Blip);
        }
        // Still the four voices from before: the new shots took the three that had finished. A
        // null clip then starts nothing.
        Assert.Equal(4, backend.Created.Count);
        sfx.PlayOneShot(null);
        Assert.Equal(4, backend.PlayingCount);
    }

    [Fact]
    public void Deactivating_stops_and_destroying_gives_the_voices_back()
    {
        var backend = new CountingAudioBackend();
        using var world = CountingAudioBackend.CreateWorld(backend);
        var obj = new SceneObject("turbine");
        var source = obj.AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.loop = true;
        source.playOnActivated = true;
        // playOnActivated was set after the component was added to an active object, so the object
        // is switched off and on to trigger it.
        obj.SetActive(false);
        obj.SetActive(true);
        source.PlayOneShot(Blip);
        Assert.Equal(2, backend.PlayingCount);

        // Stops the looping clip and the one-shot alike. Activating again starts the clip anew
        // through playOnActivated.
        obj.SetActive(false);
        Assert.Equal(0, backend.PlayingCount);
        obj.SetActive(true);
        Assert.True(source.IsPlaying);

        SceneObject.Destroy(obj);
        // The voices are checked after a step has carried out the destruction.
        world.Step();
        Assert.Equal(0, backend.PlayingCount);
        var other = new SceneObject("other").AddComponent<AudioSource>();
        other.clip = HalfSecond;
        other.Play();
        Assert.Equal(2, backend.Created.Count); // the destroyed source's voice came back through the pool
    }

    [Fact]
    public void A_failing_device_turns_sound_off_once_and_keeps_the_timing()
    {
        var backend = new CountingAudioBackend { Fail = true };
        using var world = CountingAudioBackend.CreateWorld(backend);
        var mark = EngineConsole.LineCount;
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.clip = HalfSecond;
        source.Play();
        source.PlayOneShot(Blip);
        Assert.True(world.Audio.IsSilent);
        // Both Play and PlayOneShot ask for sound here, yet only one line may be written.
        Assert.Single(EngineConsole.LinesSince(mark), line => line.StartsWith("Sound is off", StringComparison.Ordinal));
        // Without a device the source still keeps time: it plays at frame 20 and has ended by
        // frame 31, just past the clip's 30.
        world.StepFrames(20);
        Assert.True(source.IsPlaying);
        world.StepFrames(11);
        Assert.False(source.IsPlaying);
    }

    /// <summary>A shot every four frames, and volleys as many as one source holds at once (a spray of bullets hitting a wall).</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(AudioSource.MaxOneShots)]
    public void Steady_one_shots_allocate_nothing(int shotsAtOnce)
    {
        using var world = TestWorld.Create();
        var source = new SceneObject("sfx").AddComponent<AudioSource>();
        void Burst()
        {
            // The last second is quiet: every voice has gone back before the next burst.
            for (var frame = 0; frame < 120; frame++)
            {
                for (var shot = 0; frame % 4 == 0 && frame < 60 && shot < shotsAtOnce; shot++)
                {
                    source.PlayOneShot(Blip);
                }
                // Updates the audio directly instead of stepping the world, so allocations made
                // elsewhere in a step do not enter the measurement.
                world.Audio.Update(world.Time.FrameTime);
            }
        }
        // The first burst creates the voices and fills the pool; only the second, which can live
        // off them, is measured.
        Burst();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
