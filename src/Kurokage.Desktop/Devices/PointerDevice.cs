using Kurokage.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Kurokage.Desktop.Devices;

/// <summary>
/// The mouse, mapped onto the UI's reference canvas through the letterbox. As a pointer it is always there and the
/// left button presses; as a finger (a pretend touch screen) it only exists while the button is held.
/// </summary>
internal sealed class PointerDevice : IInputDevice
{
    private readonly WindowStatus _window;
    private readonly bool _actsAsFinger;

    public PointerDevice(WindowStatus window, bool actsAsFinger)
    {
        _window = window;
        _actsAsFinger = actsAsFinger;
    }

    public void Poll(RawInputState state)
    {
        if (!_window.IsFocused)
        {
            return;
        }
        var mouse = Mouse.GetState();
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (_actsAsFinger && !down)
        {
            return;
        }
        var position = _window.Letterbox.ToReference(new System.Numerics.Vector2(mouse.X, mouse.Y));
        if (position is null)
        {
            return;
        }
        state.Pointer = position;
        state.PointerDown = down;
    }
}
