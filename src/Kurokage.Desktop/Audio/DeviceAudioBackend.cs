using System.Runtime.InteropServices;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Kurokage.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device. Each clip becomes one sound effect, kept on the clip; each voice is an instance
/// of it. When the device cannot make a sound (none present, or it fails), that is said once and every voice from
/// then on is silent, keeping time as if it played.
/// </summary>
internal sealed class DeviceAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _silent = new();
    private readonly List<SoundEffect> _effects = [];
    private bool _failed;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!_failed)
        {
            try
            {
                return new DeviceVoice(Effect(clip).CreateInstance());
            }
            catch (Exception error)
            {
                // NoAudioHardwareException when there is no device; OpenAL or driver errors otherwise. Either way the
                // device is of no use for the rest of the run.
                _failed = true;
                EngineConsole.Log($"No sound: {error.GetType().Name}: {error.Message}. The game goes on silently.");
            }
        }
        return _silent.CreateVoice(clip);
    }

    public void Dispose()
    {
        foreach (var effect in _effects)
        {
            effect.Dispose();
        }
        _effects.Clear();
        _silent.Dispose();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (clip.BackendData is SoundEffect cached)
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
