/*
 * Covers the path from raw device state through the bindings to named axes, buttons, keys and the
 * pointer. The tests set a FakeInputDevice, step the world and then read the result, so a change
 * shows only after the next step. Down and up are edges between two frames, which is why several
 * tests step again without changing the device. The binding tests also cover the JSON form and the
 * errors it raises.
 */
using System.Numerics;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;

namespace Kurokage.Engine.Tests.Input;

public class InputSystemTests
{
    [Fact]
    public void Button_goes_down_on_exactly_one_frame_and_up_on_exactly_one()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var input = world.Input;
        var downs = 0;
        var ups = 0;
        var held = 0;
        for (var frame = 1; frame <= 20; frame++)
        {
            if (frame == 5)
            {
                device.Keys.Add(Key.Z);
            }
            if (frame == 8)
            {
                device.Buttons.Add(GamepadButton.A); // a second source on the same button changes nothing
            }
            if (frame == 12)
            {
                device.Keys.Clear();
                device.Buttons.Clear();
            }
            // The device is changed before the step and read after it, so the key added at frame 5
            // counts as down in frame 5 itself.
            world.Step();
            downs += input.GetButtonDown("Jump") ? 1 : 0;
            ups += input.GetButtonUp("Jump") ? 1 : 0;
            held += input.GetButton("Jump") ? 1 : 0;
            Assert.Equal(input.GetButtonDown("Jump"), frame == 5);
        }
        // Held on frames 5 to 11, which makes 7. Frame 12 is the single release, since key and
        // gamepad button go together.
        Assert.Equal((1, 1, 7), (downs, ups, held));
    }

    /// <summary>
    /// The 0.6 row fits a dead zone of 0.2 with linear rescaling: (0.6 - 0.2) / (1 - 0.2) = 0.5.
    /// The raw value skips the rescaling but is still 0 inside the dead zone. Opposite keys cancel
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f, 0f)]
    [InlineData(new[] { Key.Right }, 0f, 1f, 1f)]
    [InlineData(new[] { Key.A }, 0f, -1f, -1f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f, 0f)]
    [InlineData(new Key[0], 0.1f, 0f, 0f)] // inside the dead zone
    [InlineData(new Key[0], 0.6f, 0.5f, 0.6f)] // rescaled past the dead zone; raw as read
    [InlineData(new Key[0], -1f, -1f, -1f)]
    [InlineData(new[] { Key.Right }, -0.6f, 1f, 1f)] // a held key beats a partial tilt
    public void Horizontal_combines_keyboard_and_stick(Key[] keys, float stick, float axis, float raw)
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        device.Keys.UnionWith(keys);
        device.Stick = new Vector2(stick, 0f);
        world.Step();
        Assert.Equal(axis, world.Input.GetAxis("Horizontal"), 5);
        Assert.Equal(raw, world.Input.GetAxisRaw("Horizontal"), 5);
    }

    [Fact]
    public void Keyboard_and_gamepad_drive_the_same_names_at_once()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        // Each source feeds a different name, all in one frame: the keyboard gives Vertical, the
        // pad gives Horizontal and Fire1. Jump has no source pressed and must stay up.
        device.Keys.Add(Key.Up);
        device.Buttons.Add(GamepadButton.DPadLeft);
        device.Buttons.Add(GamepadButton.X);
        world.Step();
        Assert.Equal(1f, world.Input.GetAxis("Vertical"));
        Assert.Equal(-1f, world.Input.GetAxis("Horizontal"));
        Assert.True(world.Input.GetButtonDown("Fire1"));
        Assert.False(world.Input.GetButton("Jump"));
    }

    [Fact]
    public void Unknown_names_read_as_nothing_and_are_reported_once()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        device.Keys.Add(Key.Z);
        world.Step();
        // Only console lines written after this mark are compared, and of those only the ones from
        // input.
        var mark = EngineConsole.LineCount;
        // The same unknown name is asked for as an axis and then as a button, yet it yields one
        // line. A different name gets its own.
        Assert.Equal(0f, world.Input.GetAxis("Jmup"));
        Assert.False(world.Input.GetButtonDown("Jmup"));
        Assert.False(world.Input.GetButton("Fire2"));
        Assert.Equal(["Input: no axis or button named 'Jmup'", "Input: no axis or button named 'Fire2'"],
            EngineConsole.LinesSince(mark).Where(line => line.StartsWith("Input:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Remapped_bindings_take_effect_and_survive_a_json_round_trip()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var bindings = InputBindings.CreateDefault();
        bindings.Buttons["Jump"].Keys = [Key.C];
        bindings.Axes["Horizontal"].DeadZone = 0.5f;
        bindings.Buttons["Dash"] = new ButtonBinding { GamepadButtons = [GamepadButton.RightShoulder] };
        // The world gets the parsed copy, not the edited object, so every check below also tests
        // what the JSON carried over.
        world.Input.Bindings = InputBindings.FromJson(bindings.ToJson());

        // Z is no longer bound to Jump, and a tilt of 0.4 lies inside the new dead zone of 0.5, so
        // both must read as nothing.
        device.Keys.Add(Key.Z);
        device.Stick = new Vector2(0.4f, 0f);
        world.Step();
        Assert.False(world.Input.GetButton("Jump"));
        Assert.Equal(0f, world.Input.GetAxis("Horizontal"));

        device.Keys.Add(Key.C);
        device.Buttons.Add(GamepadButton.RightShoulder);
        world.Step();
        Assert.True(world.Input.GetButtonDown("Jump"));
        Assert.True(world.Input.GetButtonDown("Dash"));
        Assert.Equal(bindings.ToJson(), world.Input.Bindings.ToJson());
    }

    /// <summary>
    /// In order: text that is no JSON, an unknown key name, a number in place of a key name, a dead
    /// zone out of range, a null list, an unknown member and a null section. All must end in the
    /// same exception type with the same prefix.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "axes": {}, "buttons": { "Jump": { "keys": ["Hyper"], "gamepadButtons": [] } } }""")]
    [InlineData("""{ "axes": {}, "buttons": { "Jump": { "keys": [3], "gamepadButtons": [] } } }""")]
    [InlineData("""{ "axes": { "Horizontal": { "deadZone": 1.5 } }, "buttons": {} }""")]
    [InlineData("""{ "axes": {}, "buttons": { "Jump": { "keys": null, "gamepadButtons": [] } } }""")]
    [InlineData("""{ "axes": {}, "buttons": {}, "extra": 1 }""")]
    [InlineData("""{ "buttons": {} , "axes": null }""")]
    public void Malformed_bindings_are_rejected_with_a_clear_error(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => InputBindings.FromJson(json));
        Assert.StartsWith("Key bindings:", error.Message);
    }

    [Fact]
    public void Pointer_reports_position_press_and_release_frames()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var input = world.Input;
        world.Step();
        Assert.False(input.HasPointer);

        device.Pointer = new Vector2(100, 200);
        device.PointerDown = true;
        world.Step();
        Assert.True(input is { HasPointer: true, PointerHeld: true, PointerPressed: true, PointerReleased: false });
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
        // Nothing changed since the last step, so the press edge is over although the pointer is
        // still down.
        world.Step();
        Assert.False(input.PointerPressed);

        device.PointerDown = false;
        world.Step();
        Assert.True(input is { PointerHeld: false, PointerReleased: true });
    }

    [Fact]
    public void Keys_report_down_once_for_menus()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        device.Keys.Add(Key.Enter);
        world.Step();
        // GameInput is static and takes no world, so it has to find the one this test created.
        // Enter reads both as a key and as the button Submit.
        Assert.True(GameInput.GetKeyDown(Key.Enter));
        Assert.True(GameInput.GetButtonDown("Submit"));
        world.Step();
        Assert.False(GameInput.GetKeyDown(Key.Enter));
        Assert.True(GameInput.GetKey(Key.Enter));
    }
}
