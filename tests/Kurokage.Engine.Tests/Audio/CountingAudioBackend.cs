using Kurokage.Engine.Audio;

namespace Kurokage.Engine.Tests.Audio;

/// <summary>Silent voices that the test can count and inspect; can be told to fail like a missing device.</summary>
internal sealed class CountingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public List<IAudioVoice> Created { get; } = [];

    public bool Fail { get; set; }

    public int PlayingCount => Created.Count(voice => voice.IsPlaying);

    public static World CreateWorld(CountingAudioBackend backend) =>
        new(new WorldOptions { ContentRoot = TestWorld.ContentRoot, AudioBackend = backend });

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (Fail)
        {
            throw new InvalidOperationException("no audio hardware");
        }
        var voice = _inner.CreateVoice(clip);
        Created.Add(voice);
        return voice;
    }

    public void Dispose()
    {
    }
}
