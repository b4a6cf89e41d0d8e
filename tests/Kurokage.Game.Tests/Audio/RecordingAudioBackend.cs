using Kurokage.Engine.Audio;

namespace Kurokage.Game.Tests.Audio;

/// <summary>Silent voices the test can look at afterwards (their volume, whether they play).</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public List<IAudioVoice> Created { get; } = [];

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = _inner.CreateVoice(clip);
        Created.Add(voice);
        return voice;
    }

    public void Dispose()
    {
    }
}
