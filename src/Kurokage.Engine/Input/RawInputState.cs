using System.Numerics;

namespace Kurokage.Engine.Input;

/// <summary>
/// What the devices report for one frame, before bindings give it names. Devices write into it; it is reset
/// before each poll.
/// </summary>
public sealed class RawInputState
{
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _buttons = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>Left stick, x right and y up, each in [−1, 1].</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Pointer (mouse or first finger) in UI pixels of the 1280×720 reference canvas; null when absent.</summary>
    public Vector2? Pointer { get; set; }

    public bool PointerDown { get; set; }

    public bool IsDown(Key key) => _keys[(int)key];

    public bool IsDown(GamepadButton button) => _buttons[(int)button];

    public void Press(Key key) => _keys[(int)key] = true;

    public void Press(GamepadButton button) => _buttons[(int)button] = true;

    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        LeftStick = Vector2.Zero;
        Pointer = null;
        PointerDown = false;
    }
}
