/*
 * Turns keys and buttons into short labels, with special cases for names that read badly and the
 * enum's own name for the rest.
 */
using Kurokage.Engine.Input;

namespace Kurokage.Game.Settings;

/// <summary>How keys and gamepad buttons are written on screen.</summary>
public static class ControlNames
{
    /// <summary>
    /// Digit keys are named by their distance from D0: D7 is 7 past it, giving "7" instead of "D7".
    /// This needs D0 to D9 to be consecutive in the enum.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "Esc",
        Key.Backspace => "Back",
        Key.LeftShift => "L-Shift",
        Key.RightShift => "R-Shift",
        Key.LeftControl => "L-Ctrl",
        Key.RightControl => "R-Ctrl",
        Key.LeftAlt => "L-Alt",
        Key.RightAlt => "R-Alt",
        _ => key.ToString(),
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => button.ToString(),
    };

    /// <summary>A list of keys or buttons, "Z, Space"; "—" for none.</summary>
    public static string Join<T>(List<T>? items, Func<T, string> name)
    {
        // ControlAction returns null when the binding table lacks an action's name, so null reads
        // the same as an empty list.
        if (items is null || items.Count == 0)
        {
            return "—";
        }
        var names = new string[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            names[i] = name(items[i]);
        }
        return string.Join(", ", names);
    }
}
