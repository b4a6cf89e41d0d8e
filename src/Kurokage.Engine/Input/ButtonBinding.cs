namespace Kurokage.Engine.Input;

/// <summary>What holds one named button down: any of its keys or gamepad buttons.</summary>
public sealed class ButtonBinding
{
    public List<Key> Keys { get; set; } = [];

    public List<GamepadButton> GamepadButtons { get; set; } = [];
}
