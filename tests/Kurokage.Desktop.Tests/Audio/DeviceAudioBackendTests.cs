/*
 * Creates two voices from one clip on the real audio device and checks that playing the first
 * leaves the second stopped, and that the clip keeps its SoundEffect in BackendData. Without audio
 * hardware the test returns early and passes.
 */
using Kurokage.Desktop.Audio;
using Kurokage.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kurokage.Desktop.Tests.Audio;

public class DeviceAudioBackendTests
{
    [Fact]
    public void A_clip_becomes_one_sound_effect_and_each_voice_an_instance_of_it()
    {
        var clip = new AudioClip("beep", 22050, 1, new short[22050]);
        using var backend = new DeviceAudioBackend();

        IAudioVoice first;
        try
        {
            first = backend.CreateVoice(clip);
        }
        catch (NoAudioHardwareException)
        {
            // The audio system takes this as the signal to go silent; ./test sets ALSOFT_DRIVERS=null for a device.
            return;
        }
        using var second = backend.CreateVoice(clip);
        first.Loop = true;
        first.Pitch = 2f;
        first.Play();

        Assert.IsType<SoundEffect>(clip.BackendData);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Equal((2f, true), (first.Pitch, first.Loop));
        first.Stop();
        Assert.False(first.IsPlaying);
        // Disposed by hand because it is assigned inside the try and so cannot be a using
        // declaration.
        first.Dispose();
    }
}
