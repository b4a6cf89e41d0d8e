namespace Kurokage.Engine.Audio;

public sealed class SilentAudioBackend : IAudioBackend
{
    public void Dispose()
    {
    }
}
