namespace Kurokage.Engine.Audio;

public sealed class AudioSystem : IDisposable
{
    private readonly IAudioBackend _backend;

    internal AudioSystem(IAudioBackend backend) => _backend = backend;

    internal void Update(float frameTime) => _ = frameTime;

    public void Dispose() => _backend.Dispose();
}
