using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Kurokage.Desktop.Audio;

/// <summary>One sound effect instance. Pitch is a playback rate here and an octave shift in MonoGame (one either way).</summary>
internal sealed class DeviceVoice : IAudioVoice
{
    private readonly SoundEffectInstance _instance;
    private float _pitch = 1f;

    public DeviceVoice(SoundEffectInstance instance) => _instance = instance;

    public float Volume
    {
        get => _instance.Volume;
        set => _instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _instance.Pitch = Math.Clamp(MathF.Log2(Math.Max(value, 0.01f)), -1f, 1f);
        }
    }

    public bool Loop
    {
        get => _instance.IsLooped;
        set => _instance.IsLooped = value;
    }

    public bool IsPlaying => _instance.State == SoundState.Playing;

    public void Play()
    {
        _instance.Stop();
        try
        {
            _instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped, the next may play.
            EngineConsole.Log("Too many sounds at once; one is skipped");
        }
    }

    public void Stop() => _instance.Stop();

    public void Advance(float seconds)
    {
    }

    public void Dispose() => _instance.Dispose();
}
