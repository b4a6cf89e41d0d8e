using Kurokage.Engine.Audio;

namespace Kurokage.Game.Tests.Audio;

/// <summary>Silent voices the test can look at afterwards (their volume, whether they play), by clip too.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();
    private readonly List<AudioClip> _clips = [];

    public List<IAudioVoice> Created { get; } = [];

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = _inner.CreateVoice(clip);
        Created.Add(voice);
        _clips.Add(clip);
        return voice;
    }

    /// <summary>The last voice made for <paramref name="clip"/>.</summary>
    public IAudioVoice? VoiceOf(AudioClip? clip)
    {
        var at = _clips.LastIndexOf(clip!);
        return at < 0 ? null : Created[at];
    }

    public void Dispose()
    {
    }
}
