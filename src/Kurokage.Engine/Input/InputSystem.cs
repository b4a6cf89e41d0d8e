namespace Kurokage.Engine.Input;

public sealed class InputSystem
{
    private readonly IReadOnlyList<IInputDevice> _sources;

    internal InputSystem(IReadOnlyList<IInputDevice> sources) => _sources = sources;

    internal void BeginFrame(long frame)
    {
        _ = _sources;
        _ = frame;
    }
}
