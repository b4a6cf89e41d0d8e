/*
 * Selects which joystick component TouchInput.GetAxis returns: x for Horizontal, otherwise y.
 */
namespace Kurokage.Engine.Input;

public enum TouchAxis
{
    Horizontal,
    Vertical,
}
