/*
 * Reads the first pad on each poll and adds its held buttons and left stick to the state it is
 * given. Without window focus or a connected pad it returns early and leaves that state as it was.
 */
using Kurokage.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Kurokage.Desktop.Devices;

/// <summary>Player one's gamepad, raw: the input bindings apply their own dead zone to the stick.</summary>
internal sealed class GamepadDevice : IInputDevice
{
    private readonly WindowStatus _window;

    public GamepadDevice(WindowStatus window) => _window = window;

    public void Poll(RawInputState state)
    {
        if (!_window.IsFocused)
        {
            return;
        }
        var pad = GamePad.GetState(PlayerIndex.One, GamePadDeadZone.None);
        if (!pad.IsConnected)
        {
            return;
        }
        Press(state, pad.Buttons.A, GamepadButton.A);
        Press(state, pad.Buttons.B, GamepadButton.B);
        Press(state, pad.Buttons.X, GamepadButton.X);
        Press(state, pad.Buttons.Y, GamepadButton.Y);
        Press(state, pad.Buttons.Start, GamepadButton.Start);
        Press(state, pad.Buttons.Back, GamepadButton.Back);
        Press(state, pad.Buttons.LeftShoulder, GamepadButton.LeftShoulder);
        Press(state, pad.Buttons.RightShoulder, GamepadButton.RightShoulder);
        Press(state, pad.DPad.Up, GamepadButton.DPadUp);
        Press(state, pad.DPad.Down, GamepadButton.DPadDown);
        Press(state, pad.DPad.Left, GamepadButton.DPadLeft);
        Press(state, pad.DPad.Right, GamepadButton.DPadRight);
        var stick = pad.ThumbSticks.Left;
        // Each axis is limited on its own, so a diagonal can be longer than 1: (1, 1) has a length
        // of about 1.41. This assignment replaces any earlier stick value, even when the stick is
        // centred.
        state.LeftStick = new System.Numerics.Vector2(Math.Clamp(stick.X, -1f, 1f), Math.Clamp(stick.Y, -1f, 1f));
    }

    /// <summary>
    /// A button that is up writes nothing instead of clearing, so presses already in the state
    /// stand.
    /// </summary>
    private static void Press(RawInputState state, ButtonState button, GamepadButton pressed)
    {
        if (button == ButtonState.Pressed)
        {
            state.Press(pressed);
        }
    }
}
