namespace Kurokage.Engine.Audio;

public interface IAudioBackend : IDisposable
{
}
