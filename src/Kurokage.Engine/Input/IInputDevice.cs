namespace Kurokage.Engine.Input;

/// <summary>A physical device (keyboard, gamepad, mouse or touch screen) polled once per frame.</summary>
public interface IInputDevice
{
    void Poll(RawInputState state);
}
