/*
 * Stands in for a sound device by counting seconds: each voice is given its clip's length, Play
 * rewinds its clock, and Advance moves the clock until a voice that does not loop reaches the end
 * and stops reporting itself as playing.
 */
namespace Kurokage.Engine.Audio;

/// <summary>No device: voices keep time as if they played, so game logic cannot tell.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(clip.Length);

    public void Dispose()
    {
    }

    private sealed class SilentVoice(float length) : IAudioVoice
    {
        private float _position;

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public bool Loop { get; set; }

        public bool IsPlaying { get; private set; }

        public void Play()
        {
            _position = 0f;
            IsPlaying = true;
        }

        public void Stop() => IsPlaying = false;

        public void Advance(float seconds)
        {
            if (!IsPlaying)
            {
                return;
            }
            // The floor keeps the clock moving at zero or negative pitch, so a one-second clip
            // that does not loop still ends, after 100 seconds.
            _position += seconds * Math.Max(Pitch, 0.01f);
            if (_position >= length && !Loop)
            {
                IsPlaying = false;
            }
        }

        public void Dispose() => IsPlaying = false;
    }
}
