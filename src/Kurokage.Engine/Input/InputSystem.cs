namespace Kurokage.Engine.Input;

public sealed class InputSystem
{
    private readonly IReadOnlyList<IInputSource> _sources;

    internal InputSystem(IReadOnlyList<IInputSource> sources) => _sources = sources;

    internal void BeginFrame(long frame)
    {
        _ = _sources;
        _ = frame;
    }
}
