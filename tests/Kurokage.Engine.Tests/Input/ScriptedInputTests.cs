/*
 * Tests input that comes from a text script instead of a device, and the recorder that writes such
 * scripts. A script line gives a frame, a name and a value, and the value holds until a later line
 * changes it. The tests replay a script over a busy device, parse the example in the README, check
 * the error for each kind of bad line, and record a live run to compare it with its replay.
 */
using System.Numerics;
using Kurokage.Engine.Input;

namespace Kurokage.Engine.Tests.Input;

public class ScriptedInputTests
{
    private const string Walk = """
        # walk right, jump once, stop
        3 Horizontal 1
        4 Jump 1
        6 Jump 0   # released two frames later
        8 Horizontal 0.5
        10 Horizontal 0
        10 pointer 640 360 1
        11 key Enter 1
        12 pointer none
        """;

    [Fact]
    public void Script_drives_names_and_holds_values_until_changed()
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        world.Input.Script = ScriptedInput.Parse(Walk);
        device.Keys.Add(Key.Left); // the device loses wherever the script speaks
        device.Buttons.Add(GamepadButton.X);
        var log = new List<string>();
        for (var frame = 1; frame <= 12; frame++)
        {
            world.Step();
            var input = world.Input;
            // One entry per frame: the axis value, then D, H or - for Jump down, held or up, then
            // F, P and S for Fire1, pointer press and Submit.
            log.Add($"{input.GetAxis("Horizontal")} {(input.GetButtonDown("Jump") ? "D" : input.GetButton("Jump") ? "H" : "-")}" +
                $"{(input.GetButton("Fire1") ? "F" : "")}{(input.PointerPressed ? "P" : "")}{(input.GetButtonDown("Submit") ? "S" : "")}");
        }
        // Frames 1 and 2 show the device's Left as -1, because the script has not named Horizontal
        // yet; from frame 3 it overrides the key. Fire1 is never scripted, so the device's X shows
        // throughout.
        Assert.Equal(
            ["-1 -F", "-1 -F", "1 -F", "1 DF", "1 HF", "1 -F", "1 -F", "0.5 -F", "0.5 -F", "0 -FP", "0 -FS", "0 -F"],
            log);
        Assert.False(world.Input.HasPointer);
        Assert.Equal(12, ScriptedInput.Parse(Walk).LastFrame);
    }

    [Fact]
    public void The_example_script_in_the_readme_is_a_valid_script()
    {
        var readme = File.ReadAllText(Path.Combine(TestWorld.ContentRoot, "..", "README.md"));
        var start = readme.IndexOf("```text\n# frame", StringComparison.Ordinal);
        Assert.True(start >= 0, "README has no example input script");
        // Skips the fence but keeps the "# frame" line, which the parser must accept as a comment.
        // The body then ends at the closing fence.
        var body = readme[(start + "```text\n".Length)..];

        var script = ScriptedInput.Parse(body[..body.IndexOf("```", StringComparison.Ordinal)], "README.md");

        Assert.Equal(400, script.LastFrame);
    }

    [Theory]
    [InlineData("x Jump 1", "replay.input:1: 'x' is not a frame number")]
    [InlineData("\n5 Jump", "replay.input:2: expected FRAME NAME VALUE")]
    [InlineData("5 Jump 1 2", "replay.input:1: expected FRAME NAME VALUE")]
    [InlineData("5 Horizontal 2", "replay.input:1: value 2 is outside [-1, 1]")]
    [InlineData("5 Jump yes", "replay.input:1: 'yes' is not a number")]
    [InlineData("9 Jump 1\n# fine\n5 Jump 0", "replay.input:3: frame 5 comes after frame 9")]
    [InlineData("5 key Hyper 1", "replay.input:1: unknown key 'Hyper'")]
    [InlineData("5 key Enter 2", "replay.input:1: '2' must be 0 or 1")]
    [InlineData("5 pointer 1 2", "replay.input:1: expected FRAME pointer X Y DOWN (or FRAME pointer none)")]
    [InlineData("5 pointer 1 NaN 1", "replay.input:1: 'NaN' is not a number")]
    public void Malformed_lines_are_rejected_with_their_line_number(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text, "replay.input"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Recording_live_input_replays_to_the_same_values_frame_by_frame()
    {
        var pattern = new (int Frame, Action<FakeInputDevice> Change)[]
        {
            (2, d => d.Keys.Add(Key.Right)),
            (3, d => d.Stick = new Vector2(0.3f, -0.77f)),
            (4, d => d.Buttons.Add(GamepadButton.A)),
            (5, d => d.Pointer = new Vector2(10.5f, 20.25f)),
            (6, d => d.PointerDown = true),
            (7, d => { d.Keys.Clear(); d.Buttons.Clear(); }),
            (8, d => d.Pointer = null),
        };
        var recording = new StringWriter();
        // The live run must finish first, because the replay's set-up reads the recorded text. The
        // replay gets no device changes, so its values can come only from the script.
        var live = Run(world => world.Input.Recorder = new InputRecorder(recording), pattern);
        var replayed = Run(world => world.Input.Script = ScriptedInput.Parse(recording.ToString()), []);
        Assert.Equal(live, replayed);
        // The gamepad's A is recorded under the name it drives, not as a device button.
        Assert.Contains("4 Jump 1", recording.ToString());
    }

    private static List<string> Run(Action<World> setUp, (int Frame, Action<FakeInputDevice> Change)[] pattern)
    {
        using var world = FakeInputDevice.CreateWorld(out var device);
        setUp(world);
        var seen = new List<string>();
        // Runs one frame past the last change at frame 8. Changes go in before the step, so they
        // count for the frame they are listed under.
        for (var frame = 1; frame <= 9; frame++)
        {
            foreach (var (at, change) in pattern)
            {
                if (at == frame)
                {
                    change(device);
                }
            }
            world.Step();
            var i = world.Input;
            seen.Add($"{i.GetAxis("Horizontal")} {i.GetAxis("Vertical")} {i.GetButtonDown("Jump")} {i.GetButtonUp("Submit")} " +
                $"{i.GetKey(Key.Right)} {i.HasPointer} {i.PointerPosition} {i.PointerPressed}");
        }
        return seen;
    }
}
