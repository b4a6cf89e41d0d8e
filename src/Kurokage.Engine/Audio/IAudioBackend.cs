namespace Kurokage.Engine.Audio;

/// <summary>Turns clips into voices the speakers play; the silent backend keeps time without a device.</summary>
public interface IAudioBackend : IDisposable
{
    IAudioVoice CreateVoice(AudioClip clip);
}
