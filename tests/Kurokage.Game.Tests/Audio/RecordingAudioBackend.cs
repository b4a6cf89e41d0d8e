using Kurokage.Engine.Audio;

namespace Kurokage.Game.Tests.Audio;

/// <summary>Silent voices the test can inspect by clip: what a sound device would be told.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public List<(AudioClip Clip, IAudioVoice Voice)> Voices { get; } = [];

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = _inner.CreateVoice(clip);
        Voices.Add((clip, voice));
        return voice;
    }

    public IAudioVoice? VoiceOf(AudioClip? clip) => Voices.FindLast(v => v.Clip == clip).Voice;

    public void Dispose() => _inner.Dispose();
}
