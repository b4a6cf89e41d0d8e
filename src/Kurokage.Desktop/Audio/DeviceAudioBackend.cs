using System.Runtime.InteropServices;
using Kurokage.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kurokage.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip becomes one sound effect, kept on the clip; each voice is an instance
/// of it. With no device, MonoGame throws on the first sound; the audio system then says so once and goes on
/// with its silent backend.
/// </summary>
internal sealed class DeviceAudioBackend : IAudioBackend
{
    private readonly List<SoundEffect> _effects = [];

    public IAudioVoice CreateVoice(AudioClip clip) => new DeviceVoice(Effect(clip).CreateInstance());

    public void Dispose()
    {
        foreach (var effect in _effects)
        {
            effect.Dispose();
        }
        _effects.Clear();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (clip.BackendData is SoundEffect cached && !cached.IsDisposed)
        {
            return cached;
        }
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        var effect = new SoundEffect(MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray(), clip.SampleRate, channels) { Name = clip.Name };
        clip.BackendData = effect;
        _effects.Add(effect);
        return effect;
    }
}
