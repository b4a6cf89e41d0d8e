namespace Kurokage.Engine.Input;

/// <summary>
/// What drives one named axis. Keys and d-pad buttons give −1, 0 or 1; the stick gives its tilt. When several
/// sources are active at once the strongest wins, so keyboard and gamepad work side by side.
/// </summary>
public sealed class AxisBinding
{
    public List<Key> PositiveKeys { get; set; } = [];

    public List<Key> NegativeKeys { get; set; } = [];

    public List<GamepadButton> PositiveButtons { get; set; } = [];

    public List<GamepadButton> NegativeButtons { get; set; } = [];

    public StickAxis Stick { get; set; }

    /// <summary>Stick tilt below this reads as 0; beyond it the value is rescaled to start from 0.</summary>
    public float DeadZone { get; set; } = 0.2f;
}
