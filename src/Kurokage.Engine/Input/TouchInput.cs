using System.Numerics;

namespace Kurokage.Engine.Input;

/// <summary>
/// The on-screen controls' own source, apart from the key bindings: joysticks and buttons by name, written each frame
/// by the UI controls that the pointer drives (<c>UiJoystick</c>, <c>UiTouchButton</c>) before game code ticks. A name
/// no control on screen writes reads as 0 / not held: without the touch panel there is simply nothing to read.
/// </summary>
public sealed class TouchInput
{
    private readonly Dictionary<string, Stick> _joysticks = [];
    private readonly Dictionary<string, Button> _buttons = [];

    /// <summary>Joystick tilt, x right and y up, within the unit circle.</summary>
    public Vector2 GetJoystick(string name) => _joysticks.TryGetValue(name, out var stick) ? stick.Value : Vector2.Zero;

    public float GetAxis(string joystick, TouchAxis axis)
    {
        var value = GetJoystick(joystick);
        return axis == TouchAxis.Horizontal ? value.X : value.Y;
    }

    public bool GetButton(string name) => _buttons.TryGetValue(name, out var button) && button.Held;

    /// <summary>True on the one frame the button went down.</summary>
    public bool GetButtonDown(string name) => _buttons.TryGetValue(name, out var button) && button.Held && !button.WasHeld;

    public bool GetButtonUp(string name) => _buttons.TryGetValue(name, out var button) && !button.Held && button.WasHeld;

    /// <summary>Controls write afresh every frame, so one that vanishes mid-press releases its name.</summary>
    internal void BeginFrame()
    {
        foreach (var stick in _joysticks.Values)
        {
            stick.Value = Vector2.Zero;
        }
        foreach (var button in _buttons.Values)
        {
            button.WasHeld = button.Held;
            button.Held = false;
        }
    }

    internal void SetJoystick(string name, Vector2 value)
    {
        if (!_joysticks.TryGetValue(name, out var stick))
        {
            _joysticks[name] = stick = new Stick();
        }
        stick.Value = value;
    }

    internal void HoldButton(string name)
    {
        if (!_buttons.TryGetValue(name, out var button))
        {
            _buttons[name] = button = new Button();
        }
        button.Held = true;
    }

    private sealed class Stick
    {
        public Vector2 Value;
    }

    private sealed class Button
    {
        public bool Held;
        public bool WasHeld;
    }
}
