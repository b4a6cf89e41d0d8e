using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kurokage.Engine.Input;

/// <summary>
/// The binding table: named axes and buttons over keyboard and gamepad. It is plain data, edited in place to remap
/// and stored as JSON in the settings file.
/// </summary>
public sealed class InputBindings
{
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public Dictionary<string, AxisBinding> Axes { get; set; } = [];

    public Dictionary<string, ButtonBinding> Buttons { get; set; } = [];

    /// <summary>Arrows/WASD and the left stick or d-pad move; Z/Space/A jump; X/J/gamepad X fire; Enter/Esc in menus; Esc/P/Start pause.</summary>
    public static InputBindings CreateDefault() => new()
    {
        Axes =
        {
            ["Horizontal"] = new AxisBinding
            {
                PositiveKeys = [Key.Right, Key.D],
                NegativeKeys = [Key.Left, Key.A],
                PositiveButtons = [GamepadButton.DPadRight],
                NegativeButtons = [GamepadButton.DPadLeft],
                Stick = StickAxis.LeftX,
            },
            ["Vertical"] = new AxisBinding
            {
                PositiveKeys = [Key.Up, Key.W],
                NegativeKeys = [Key.Down, Key.S],
                PositiveButtons = [GamepadButton.DPadUp],
                NegativeButtons = [GamepadButton.DPadDown],
                Stick = StickAxis.LeftY,
            },
        },
        Buttons =
        {
            ["Jump"] = new ButtonBinding { Keys = [Key.Z, Key.Space], GamepadButtons = [GamepadButton.A] },
            ["Fire1"] = new ButtonBinding { Keys = [Key.X, Key.J], GamepadButtons = [GamepadButton.X] },
            // Start is the pause button only: were it also Submit, in the pause menu it would press the focused button.
            ["Submit"] = new ButtonBinding { Keys = [Key.Enter], GamepadButtons = [GamepadButton.A] },
            ["Cancel"] = new ButtonBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.B, GamepadButton.Back] },
            ["Pause"] = new ButtonBinding { Keys = [Key.Escape, Key.P], GamepadButtons = [GamepadButton.Start] },
        },
    };

    /// <summary>Reads a table written by <see cref="ToJson"/>; anything else fails with <see cref="InvalidDataException"/>.</summary>
    public static InputBindings FromJson(string json)
    {
        InputBindings? table;
        try
        {
            table = JsonSerializer.Deserialize<InputBindings>(json, JsonOptions);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("Key bindings: " + error.Message, error);
        }
        return Validated(table);
    }

    public static InputBindings Load(Stream stream)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        return FromJson(reader.ReadToEnd());
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    public void Save(Stream stream) => JsonSerializer.Serialize(stream, this, JsonOptions);

    private static InputBindings Validated(InputBindings? table)
    {
        if (table?.Axes is null || table.Buttons is null)
        {
            throw new InvalidDataException("Key bindings: 'axes' and 'buttons' are required.");
        }
        foreach (var (name, axis) in table.Axes)
        {
            if (axis is null || axis.PositiveKeys is null || axis.NegativeKeys is null || axis.PositiveButtons is null ||
                axis.NegativeButtons is null)
            {
                throw new InvalidDataException($"Key bindings: axis '{name}' has a missing list.");
            }
            if (!(axis.DeadZone >= 0f && axis.DeadZone < 1f))
            {
                throw new InvalidDataException($"Key bindings: axis '{name}' has a dead zone outside [0, 1).");
            }
        }
        foreach (var (name, button) in table.Buttons)
        {
            if (button is null || button.Keys is null || button.GamepadButtons is null)
            {
                throw new InvalidDataException($"Key bindings: button '{name}' has a missing list.");
            }
        }
        return table;
    }
}
