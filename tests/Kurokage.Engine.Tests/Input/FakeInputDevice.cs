/*
 * Feeds input that a test sets through properties into the engine: CreateWorld registers one
 * device with a new world, and Poll copies its present state into the raw input.
 */
using System.Numerics;
using Kurokage.Engine.Input;

namespace Kurokage.Engine.Tests.Input;

/// <summary>A keyboard, gamepad and mouse in one, set by the test between frames.</summary>
internal sealed class FakeInputDevice : IInputDevice
{
    public HashSet<Key> Keys { get; } = [];

    public HashSet<GamepadButton> Buttons { get; } = [];

    public Vector2 Stick { get; set; }

    public Vector2? Pointer { get; set; }

    public bool PointerDown { get; set; }

    public static World CreateWorld(out FakeInputDevice device)
    {
        device = new FakeInputDevice();
        return new World(new WorldOptions { ContentRoot = TestWorld.ContentRoot, InputDevices = [device] });
    }

    /// <summary>
    /// Reports held state, not edges: a key left in Keys is pressed again on each poll until the
    /// test removes it.
    /// </summary>
    public void Poll(RawInputState state)
    {
        foreach (var key in Keys)
        {
            state.Press(key);
        }
        foreach (var button in Buttons)
        {
            state.Press(button);
        }
        state.LeftStick = Stick;
        state.Pointer = Pointer;
        state.PointerDown = PointerDown;
    }
}
