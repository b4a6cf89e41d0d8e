/*
 * Drives the UI as a player would: tests set pointer, keys and gamepad buttons on a fake device,
 * step the world so input and UI read them, then check clicks, focus, colours or touch values.
 * Device state persists until a test changes it, so holding a key means stepping again and
 * releasing it takes another step. Elements are placed in canvas units with x to the right and y
 * downwards. The helpers at the end build buttons and perform pointer presses, releases and
 * clicks.
 */
using System.Numerics;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Tests.Input;
using Kurokage.Engine.UI;

namespace Kurokage.Engine.Tests.UI;

public class UiInteractionTests
{
    [Theory]
    [InlineData(640, 360, 645, 370, 1)] // press and release over the button
    [InlineData(640, 360, 900, 360, 0)] // released elsewhere
    [InlineData(900, 360, 640, 360, 0)] // pressed elsewhere
    public void Button_clicks_on_a_release_over_where_it_was_pressed(int downX, int downY, int upX, int upY, int clicks)
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        // The button covers x 540 to 740 and y 320 to 400, so (645, 370) is inside and x = 900 is
        // outside.
        var button = Button(UiTree.Canvas(), "play", 540, 320, 200, 80, out var count);
        Press(world, device, new Vector2(downX, downY));
        Release(world, device, new Vector2(upX, upY));
        Assert.Equal(clicks, count());
        Assert.True(button.IsFocused); // the only control of a navigable canvas
    }

    [Fact]
    public void Pointer_is_stopped_by_what_lies_on_top_unless_it_lets_rays_through()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        Button(UiTree.Canvas(), "play", 540, 320, 200, 80, out var count);
        // A second canvas, created later, lies on top of the first. Its full-size curtain has no
        // click handler but still stops the pointer.
        var cover = UiTree.Canvas("LoadingScreen");
        var group = cover.With<CanvasGroup>();
        UiTree.At(cover, "curtain", 0, 0, 1280, 720).With<UiImage>();

        Click(world, device, new Vector2(640, 360));
        Assert.Equal(0, count());

        // The group sits on the canvas, not on the curtain, so the setting reaches down to the
        // images below it.
        group.blocksRaycasts = false;
        Click(world, device, new Vector2(640, 360));
        Assert.Equal(1, count());
    }

    [Fact]
    public void Buttons_that_cannot_be_used_are_not_clicked()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var canvas = UiTree.Canvas();
        var locked = Button(canvas, "locked", 0, 0, 100, 100, out var lockedCount);
        locked.interactable = false;
        var panel = UiTree.At(canvas, "faded panel", 200, 0, 100, 100);
        // The button itself remains interactable; it is the zero alpha of the group above it that
        // puts it out of use.
        panel.With<CanvasGroup>().alpha = 0f;
        Button(panel, "invisible", 0, 0, 100, 100, out var invisibleCount);
        Click(world, device, new Vector2(50, 50));
        // The panel starts at x = 200 and the button fills it, so this is the button's centre.
        Click(world, device, new Vector2(250, 50));
        // Neither button can take the focus, so submitting has nothing to act on.
        device.Keys.Add(Key.Enter);
        world.StepFrames(2);
        Assert.Equal((0, 0), (lockedCount(), invisibleCount()));
        Assert.Null(world.UI.Focused);
    }

    [Fact]
    public void Keyboard_and_gamepad_move_the_focus_and_submit_runs_the_template_call()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var canvas = UiTree.Canvas();
        var menu = canvas.With<Menu>();
        var newGame = MenuButton(canvas, "new game", 100, nameof(Menu.StartNewGame));
        var locked = MenuButton(canvas, "locked", 200, nameof(Menu.ContinueGame));
        locked.interactable = false;
        var exit = MenuButton(canvas, "exit", 300, nameof(Menu.ExitGame));

        world.Step();
        // The first usable button gets the focus without any navigation input.
        Assert.Same(newGame, world.UI.Focused);

        device.Keys.Add(Key.Down); // held for several frames: one move
        world.StepFrames(3);
        // One move from the first button lands on the third, because the locked one between them
        // is skipped. Going up skips it again.
        Assert.Same(exit, world.UI.Focused);
        device.Keys.Clear();
        device.Buttons.Add(GamepadButton.DPadUp);
        world.Step();
        Assert.Same(newGame, world.UI.Focused);

        device.Buttons.Clear();
        device.Keys.Add(Key.Enter);
        // Holding Enter for three frames submits once.
        world.StepFrames(3);
        device.Keys.Clear();
        // A frame with nothing pressed separates the two submits, so the gamepad press counts as a
        // new one. Together they make the two calls expected below.
        world.Step();
        device.Buttons.Add(GamepadButton.A);
        world.Step();
        Assert.Equal(["StartNewGame", "StartNewGame"], menu.Calls);
    }

    [Fact]
    public void Focus_look_tints_the_button_graphic_without_touching_its_colour()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var canvas = UiTree.Canvas();
        var first = Button(canvas, "first", 0, 0, 100, 50, out _);
        Button(canvas, "second", 0, 100, 100, 50, out _);
        world.Step();
        var draws = world.Draws();
        // Nothing has been pressed yet: the first button shows the focus it received by default.
        // Both buttons keep the default colours, so the first one's fields serve as the reference
        // for the second as well.
        Assert.Equal(first.focusedColor, draws[0].Color);
        Assert.Equal(first.normalColor, draws[1].Color);

        // This point is inside the second button, which covers y 100 to 150. Pressing it takes the
        // focus look from the first and shows the pressed colour, not the focused one.
        device.Pointer = new Vector2(50, 125);
        device.PointerDown = true;
        world.Step();
        draws = world.Draws();
        Assert.Equal(first.normalColor, draws[0].Color);
        Assert.Equal(first.pressedColor, draws[1].Color);
    }

    [Fact]
    public void A_call_to_a_missing_method_is_reported_once_and_listeners_still_run()
    {
        using var world = FakeInputDevice.CreateWorld(out _);
        var canvas = UiTree.Canvas();
        canvas.With<Menu>();
        var button = MenuButton(canvas, "typo", 0, "StartNewGaem");
        var heard = 0;
        button.onClick.AddListener(() => heard++);
        // Taken before the clicks, so that the console lines they write fall after it.
        var mark = EngineConsole.LineCount;
        // Clicked directly, without device or step. The failing call must neither stop the
        // listener nor be reported again on the second click.
        button.Click();
        button.Click();
        Assert.Equal(2, heard);
        // Other tests log at the same time: look only at this button's lines.
        Assert.Equal(
            ["UI call on 'typo': no public void StartNewGaem() on Menu of 'canvas'"],
            EngineConsole.LinesSince(mark).Where(static line => line.Contains("'typo'", StringComparison.Ordinal)));
    }

    [Fact]
    public void Slider_follows_pointer_drags_and_steps_with_left_and_right()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var slider = UiTree.At(UiTree.Canvas(), "volume", 100, 100, 200, 20).With<UiSlider>();
        // The slider spans x 100 to 300, so 150 is a quarter of the way: 50 / 200 = 0.25.
        Press(world, device, new Vector2(150, 110));
        Assert.Equal(0.25f, slider.value, 5);
        // Beyond the right end the drag still holds the slider, and the value is limited to 1.
        device.Pointer = new Vector2(400, 110);
        world.Step();
        Assert.Equal(1f, slider.value);
        Release(world, device, new Vector2(400, 110));

        device.Keys.Add(Key.Left);
        world.Step();
        // One key step is 0.1. The earlier press gave the slider the focus that the key needs.
        Assert.Equal(0.9f, slider.value, 5);
        Assert.True(slider.IsFocused);
    }

    [Fact]
    public void Touch_controls_write_the_touch_source_while_pressed()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var canvas = UiTree.Canvas();
        var pad = UiTree.At(canvas, "pad", 0, 520, 200, 200);
        pad.With<UiJoystick>().handle = UiTree.Element(pad, "knob", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40, 40));
        // Neither control is given a name here, so the values are read under their defaults,
        // "DPad" and "Jump".
        UiTree.At(canvas, "jump", 1100, 600, 100, 100).With<UiTouchButton>();
        var touch = world.Input.Touch;

        // The pad's centre is (100, 620) and its half width 100, so a press 50 to the right reads
        // 0.5.
        Press(world, device, new Vector2(150, 620));
        Assert.Equal(0.5f, touch.GetAxis("DPad", TouchAxis.Horizontal), 5);
        Assert.Equal(0f, touch.GetAxis("DPad", TouchAxis.Vertical), 5);
        device.Pointer = new Vector2(100, 400); // dragged far above: full tilt up
        world.Step();
        // The pointer is 220 above the centre, more than the half height, so the tilt is cut to
        // length 1. Up reads as positive although canvas y grows downwards.
        Assert.Equal(new Vector2(0, 1), touch.GetJoystick("DPad"));
        Release(world, device, new Vector2(100, 400));
        Assert.Equal(Vector2.Zero, touch.GetJoystick("DPad"));

        var downs = 0;
        device.Pointer = new Vector2(1150, 650);
        // Set by hand because Press would step the world, and the frame with the down edge would
        // be missed by the count.
        device.PointerDown = true;
        for (var i = 0; i < 5; i++)
        {
            world.Step();
            downs += touch.GetButtonDown("Jump") ? 1 : 0;
            Assert.True(touch.GetButton("Jump"));
        }
        Release(world, device, new Vector2(1150, 650));
        Assert.True(touch.GetButtonUp("Jump"));
        // Five held frames give a single down edge, while the held state was true in all of them.
        Assert.Equal(1, downs);
        Assert.False(world.Input.GetButton("Jump")); // the key bindings' "Jump" is another source
    }

    [Fact]
    public void A_steady_frame_of_input_and_ui_allocates_nothing()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        var canvas = UiTree.Canvas("HUD");
        canvas.With<CanvasGroup>().alpha = 0.5f;
        Button(canvas, "a", 0, 0, 100, 50, out _);
        Button(canvas, "b", 0, 100, 100, 50, out _);
        UiTree.At(canvas, "label", 0, 200, 100, 50).With<UiText>().text = "RANK A";
        UiTree.At(canvas, "pad", 0, 520, 200, 200).With<UiJoystick>();
        var draws = new List<UiDraw>();
        // Holds the pointer on the centre of the pad, so the joystick is active during the
        // measured frames.
        device.Pointer = new Vector2(100, 620);
        device.PointerDown = true;
        device.Keys.Add(Key.Right);
        void Frames()
        {
            for (var i = 0; i < 60; i++)
            {
                // Toggles the Down key every ten frames: Remove returns false when the key is
                // absent, and then it is added. Over 60 frames that makes six toggles, so a run
                // ends with the key up, as it began, and both runs do the same work.
                if (i % 10 == 0 && !device.Keys.Remove(Key.Down))
                {
                    device.Keys.Add(Key.Down);
                }
                // Input must be read before the UI update uses it, and drawing comes last. Calling
                // the three directly leaves the rest of a world step out of the measurement.
                world.Input.BeginFrame(i);
                world.UI.Update();
                world.UI.BuildDrawList(draws);
            }
        }
        // The first run lets buffers grow and code compile; the second is measured.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two button images and the label; the pad was given no image.
        Assert.Equal(3, draws.Count);
    }

    /// <summary>
    /// The count comes back as a function because clicks happen after this returns; a plain number
    /// would stay at zero.
    /// </summary>
    private static UiButton Button(Component parent, string name, float x, float y, float width, float height, out Func<int> clicks)
    {
        var element = UiTree.At(parent, name, x, y, width, height);
        element.With<UiImage>();
        var button = element.With<UiButton>();
        var count = 0;
        button.onClick.AddListener(() => count++);
        clicks = () => count;
        return button;
    }

    private static UiButton MenuButton(Component canvas, string name, float y, string method)
    {
        var button = UiTree.At(canvas, name, 500, y, 200, 60).With<UiButton>();
        // Wires the button by names, as a template does. The canvas object must carry a Menu for
        // the call to find its target.
        button.onClick.calls.Add(new UiCall { target = canvas.SceneObject, component = nameof(Menu), method = method });
        return button;
    }

    /// <summary>
    /// Leaves the pointer down, so later steps count as holding or dragging until Release.
    /// </summary>
    private static void Press(World world, FakeInputDevice device, Vector2 at)
    {
        device.Pointer = at;
        device.PointerDown = true;
        world.Step();
    }

    private static void Release(World world, FakeInputDevice device, Vector2 at)
    {
        device.Pointer = at;
        device.PointerDown = false;
        world.Step();
    }

    /// <summary>
    /// Takes two frames, since press and release have to be seen in separate steps.
    /// </summary>
    private static void Click(World world, FakeInputDevice device, Vector2 at)
    {
        Press(world, device, at);
        Release(world, device, at);
    }
}
