using Kurokage.Engine.Input;

namespace Kurokage.Game.Settings;

/// <summary>
/// One thing the player can rebind: a named button, or one direction of a named axis. A new key or gamepad button
/// replaces what the action had; the left stick always moves as well.
/// </summary>
/// <param name="Label">What the settings screen calls it.</param>
/// <param name="InputName">The axis or button in the binding table.</param>
/// <param name="Direction">+1 or −1 for a side of an axis, 0 for a button.</param>
public sealed record ControlAction(string Label, string InputName, int Direction)
{
    /// <summary>Every rebindable action, in the order the settings screen lists them.</summary>
    public static readonly ControlAction[] All =
    [
        new("Left", "Horizontal", -1),
        new("Right", "Horizontal", 1),
        new("Up", "Vertical", 1),
        new("Down", "Vertical", -1),
        new("Jump", "Jump", 0),
        new("Attack", "Fire1", 0),
        new("Pause", "Pause", 0),
    ];

    /// <summary>The action's keys in <paramref name="bindings"/>; null when the table lacks the name.</summary>
    public List<Key>? Keys(InputBindings bindings) => Direction == 0
        ? bindings.Buttons.GetValueOrDefault(InputName)?.Keys
        : bindings.Axes.GetValueOrDefault(InputName) is { } axis ? (Direction > 0 ? axis.PositiveKeys : axis.NegativeKeys) : null;

    /// <summary>The action's gamepad buttons in <paramref name="bindings"/>; null when the table lacks the name.</summary>
    public List<GamepadButton>? Buttons(InputBindings bindings) => Direction == 0
        ? bindings.Buttons.GetValueOrDefault(InputName)?.GamepadButtons
        : bindings.Axes.GetValueOrDefault(InputName) is { } axis ? (Direction > 0 ? axis.PositiveButtons : axis.NegativeButtons) : null;

    public void Bind(InputBindings bindings, Key key) => Replace(Keys(bindings), key);

    public void Bind(InputBindings bindings, GamepadButton button) => Replace(Buttons(bindings), button);

    /// <summary>The other actions that share a key (or, with <paramref name="gamepad"/>, a gamepad button) with this one.</summary>
    public List<ControlAction> ConflictsIn(InputBindings bindings, bool gamepad)
    {
        var conflicts = new List<ControlAction>();
        foreach (var other in All)
        {
            if (other != this && (gamepad ? Shares(Buttons(bindings), other.Buttons(bindings)) : Shares(Keys(bindings), other.Keys(bindings))))
            {
                conflicts.Add(other);
            }
        }
        return conflicts;
    }

    private static void Replace<T>(List<T>? list, T value)
    {
        if (list is null)
        {
            return;
        }
        list.Clear();
        list.Add(value);
    }

    private static bool Shares<T>(List<T>? mine, List<T>? theirs)
    {
        if (mine is null || theirs is null)
        {
            return false;
        }
        foreach (var item in mine)
        {
            if (theirs.Contains(item))
            {
                return true;
            }
        }
        return false;
    }
}
