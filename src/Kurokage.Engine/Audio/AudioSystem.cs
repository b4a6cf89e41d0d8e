using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Audio;

/// <summary>
/// Owns the backend's voices: hands them to audio sources, takes them back into a pool per clip so repeated
/// one-shots allocate nothing, and advances every playing source once per frame. Keeps the settings volumes.
/// </summary>
/// <remarks>
/// A backend that fails (no sound device) is replaced by the silent one after one console line; sources keep their
/// timing, so game logic cannot tell.
/// </remarks>
public sealed class AudioSystem : IDisposable
{
    /// <summary>
    /// Idle voices kept per clip: as many as one source plays at once, so a volley that fills a source (a spray of
    /// bullets hitting a wall) finds its voices waiting the next time instead of making them again.
    /// </summary>
    private const int MaxIdleVoicesPerClip = AudioSource.MaxOneShots;

    private readonly Dictionary<AudioClip, Stack<IAudioVoice>> _idle = [];
    private readonly List<AudioSource> _playing = [];
    private IAudioBackend _backend;
    private float _master = 1f;
    private float _music = 1f;
    private float _sfx = 1f;
    private float _duck = 1f;

    internal AudioSystem(IAudioBackend backend) => _backend = backend;

    public float MasterVolume
    {
        get => _master;
        set => _master = Volume01(value);
    }

    public float MusicVolume
    {
        get => _music;
        set => _music = Volume01(value);
    }

    public float SfxVolume
    {
        get => _sfx;
        set => _sfx = Volume01(value);
    }

    /// <summary>A further factor on music, below 1 while a pause menu is up.</summary>
    public float MusicDuck
    {
        get => _duck;
        set => _duck = Volume01(value);
    }

    /// <summary>True once sound is off: no device from the start, or the device failed.</summary>
    public bool IsSilent => _backend is SilentAudioBackend;

    public void Dispose()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            _playing[i].ReleaseVoices();
        }
        _playing.Clear();
        DisposeIdle();
        _backend.Dispose();
    }

    internal float Gain(AudioCategory category) => _master * (category == AudioCategory.Music ? _music * _duck : _sfx);

    internal IAudioVoice Acquire(AudioClip clip)
    {
        if (_idle.TryGetValue(clip, out var idle) && idle.TryPop(out var voice))
        {
            return voice;
        }
        try
        {
            return _backend.CreateVoice(clip);
        }
        catch (Exception error)
        {
            FallBackToSilence(error);
            return _backend.CreateVoice(clip);
        }
    }

    internal void Release(AudioClip clip, IAudioVoice voice)
    {
        try
        {
            voice.Stop();
        }
        catch (Exception error)
        {
            FallBackToSilence(error);
            return;
        }
        if (!_idle.TryGetValue(clip, out var idle))
        {
            _idle[clip] = idle = new Stack<IAudioVoice>();
        }
        if (idle.Count < MaxIdleVoicesPerClip)
        {
            idle.Push(voice);
        }
        else
        {
            voice.Dispose();
        }
    }

    /// <summary>Starts <paramref name="voice"/> from the beginning; returns the voice that plays (a silent one if the device failed).</summary>
    internal IAudioVoice Start(AudioClip clip, IAudioVoice voice)
    {
        try
        {
            voice.Stop();
            voice.Play();
            return voice;
        }
        catch (Exception error)
        {
            FallBackToSilence(error);
            var silent = _backend.CreateVoice(clip);
            silent.Volume = voice.Volume;
            silent.Pitch = voice.Pitch;
            silent.Loop = voice.Loop;
            silent.Play();
            return silent;
        }
    }

    internal void Track(AudioSource source)
    {
        if (!source.Tracked)
        {
            source.Tracked = true;
            _playing.Add(source);
        }
    }

    internal void Update(float frameTime)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.Advance(frameTime))
            {
                continue;
            }
            source.Tracked = false;
            _playing[i] = _playing[^1];
            _playing.RemoveAt(_playing.Count - 1);
        }
    }

    private static float Volume01(float value) => value >= 0f ? Math.Min(value, 1f) : 0f;

    private void FallBackToSilence(Exception error)
    {
        if (IsSilent)
        {
            throw new InvalidOperationException("The silent audio backend failed.", error);
        }
        EngineConsole.Log($"Sound is off: the audio device failed ({error.Message})");
        DisposeIdle();
        try
        {
            _backend.Dispose();
        }
        catch (Exception)
        {
            // The device is already gone; nothing more to release.
        }
        _backend = new SilentAudioBackend();
    }

    private void DisposeIdle()
    {
        foreach (var idle in _idle.Values)
        {
            while (idle.TryPop(out var voice))
            {
                try
                {
                    voice.Dispose();
                }
                catch (Exception)
                {
                    // A voice of a failed device: dropping it is all that is left to do.
                }
            }
        }
    }
}
