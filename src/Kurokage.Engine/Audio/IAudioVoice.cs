namespace Kurokage.Engine.Audio;

/// <summary>One playing (or ready) sound. Volume in [0, 1], pitch as a playback-rate factor.</summary>
public interface IAudioVoice : IDisposable
{
    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();

    /// <summary>Advances voices that keep their own clock (the silent backend); devices ignore it.</summary>
    void Advance(float seconds);
}
