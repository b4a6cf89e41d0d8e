namespace Kurokage.Engine.Audio;

/// <summary>
/// Plays a clip on its object: one main sound (<see cref="Play"/>) and any number of overlapping one-shots. Stops
/// when its object is deactivated; gives its voices back when destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>One-shots alive at once on one source; a further shot cuts the oldest short.</summary>
    internal const int MaxOneShots = 16;

    public AudioClip? clip;

    public bool loop;

    /// <summary>0 to 1, under the category and master volumes.</summary>
    public float volume = 1f;

    /// <summary>Playback-rate factor: 0.5 plays an octave lower and twice as long.</summary>
    public float pitch = 1f;

    /// <summary>Starts <see cref="clip"/> every time the object becomes active.</summary>
    public bool playOnActivated;

    public AudioCategory category;

    private readonly List<OneShot> _oneShots = [];
    private IAudioVoice? _voice;
    private AudioClip? _voiceClip;
    private bool _mainStarted;
    private AudioSystem? _system;

    /// <summary>The main clip is playing (one-shots do not count).</summary>
    public bool IsPlaying => _mainStarted && _voice is { IsPlaying: true };

    /// <summary>Seconds into the main clip.</summary>
    public float Time { get; private set; }

    internal bool Tracked { get; set; }

    /// <summary>The system that lent this source its voices; kept so they go back even while the world shuts down.</summary>
    private AudioSystem System => _system ??= World.Current.Audio;

    /// <summary>Plays <see cref="clip"/> from its start; nothing on an inactive object or without a clip.</summary>
    public void Play()
    {
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        var system = System;
        if (_voice is not null && _voiceClip != clip)
        {
            system.Release(_voiceClip!, _voice);
            _voice = null;
        }
        _voice ??= system.Acquire(clip);
        _voiceClip = clip;
        Apply(_voice, 1f, loop, system);
        _voice = system.Start(clip, _voice);
        _mainStarted = true;
        Time = 0f;
        system.Track(this);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (_voice is not null && _mainStarted)
        {
            _voice.Stop();
        }
        _mainStarted = false;
        Time = 0f;
        ReleaseOneShots();
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever this source plays, at <paramref name="volumeScale"/> × <see cref="volume"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled)
        {
            return;
        }
        var system = System;
        if (_oneShots.Count >= MaxOneShots)
        {
            system.Release(_oneShots[0].Clip, _oneShots[0].Voice);
            _oneShots.RemoveAt(0);
        }
        var voice = system.Acquire(shot);
        Apply(voice, volumeScale, loops: false, system);
        _oneShots.Add(new OneShot(system.Start(shot, voice), shot, volumeScale));
        system.Track(this);
    }

    protected internal override void OnActivated()
    {
        if (playOnActivated)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated() => Stop();

    protected internal override void OnDestroyed() => ReleaseVoices();

    /// <summary>One frame of playback; false once nothing plays, so the system stops visiting.</summary>
    internal bool Advance(float seconds)
    {
        var system = System;
        if (_mainStarted && _voice is not null)
        {
            Apply(_voice, 1f, loop, system);
            _voice.Advance(seconds);
            AdvanceTime(seconds);
            _mainStarted = _voice.IsPlaying;
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            Apply(shot.Voice, shot.VolumeScale, loops: false, system);
            shot.Voice.Advance(seconds);
            if (!shot.Voice.IsPlaying)
            {
                system.Release(shot.Clip, shot.Voice);
                _oneShots.RemoveAt(i);
            }
        }
        return _mainStarted || _oneShots.Count > 0;
    }

    internal void ReleaseVoices()
    {
        ReleaseOneShots();
        if (_voice is not null)
        {
            System.Release(_voiceClip!, _voice);
            _voice = null;
            _voiceClip = null;
        }
        _mainStarted = false;
    }

    private void ReleaseOneShots()
    {
        if (_oneShots.Count == 0)
        {
            return;
        }
        var system = System;
        foreach (var shot in _oneShots)
        {
            system.Release(shot.Clip, shot.Voice);
        }
        _oneShots.Clear();
    }

    private void AdvanceTime(float seconds)
    {
        var length = _voiceClip!.Length;
        var time = Time + (seconds * Math.Max(pitch, 0f));
        Time = loop && length > 0f ? time % length : Math.Min(time, length);
    }

    private void Apply(IAudioVoice voice, float volumeScale, bool loops, AudioSystem system)
    {
        var wanted = Math.Clamp(volume * volumeScale * system.Gain(category), 0f, 1f);
        if (voice.Volume != wanted)
        {
            voice.Volume = wanted;
        }
        if (voice.Pitch != pitch)
        {
            voice.Pitch = pitch;
        }
        if (voice.Loop != loops)
        {
            voice.Loop = loops;
        }
    }

    private readonly record struct OneShot(IAudioVoice Voice, AudioClip Clip, float VolumeScale);
}
