/*
 * Checks when an animator fires the events of a state and which components receive them. Each test
 * builds a disposable world, an animator with events on clip frames and one or more EventReceiver
 * components, then calls Play and steps the world. The receivers write each call to a journal, so
 * comparing journals checks count, order and converted arguments together. Receivers are added
 * before Play, so they are in place when the first frame's events come due.
 */
using Kurokage.Engine.Animation;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Tests.Animation;

public class AnimationEventTests
{
    // Each step is 1/60 s; a 4-frame clip at 10 fps is 0.4 s per pass. Played before the first step, 47 steps reach
    // 47/60 s: clip frame 7 at speed 1 (two passes), frame 78 at speed 10.
    [Theory]
    [InlineData(1f, false, 8)]
    [InlineData(10f, false, 79)]
    [InlineData(1f, true, 4)]
    public void Events_fire_once_per_pass_at_their_frame_even_when_frames_are_skipped(float speed, bool holdAtEnd, int fired)
    {
        using var world = TestWorld.Create();
        var clip = AnimatorFixtures.Clip("run", loop: !holdAtEnd);
        var events = new AnimatorEvent[4];
        for (var i = 0; i < events.Length; i++)
        {
            // The argument is text, while the receiving method takes an int: "3" has to arrive as
            // 3 for the journal to read "frame 3".
            events[i] = new AnimatorEvent { frame = i, method = "Frame", argument = i.ToString() };
        }
        var animator = AnimatorFixtures.Make("runner", AnimatorFixtures.State("Run", clip, speed, events));
        var receiver = animator.SceneObject.AddComponent<EventReceiver>();
        animator.Play("Run");

        world.StepFrames(47);

        var expected = new List<string>();
        for (var k = 0; k < fired; k++)
        {
            // The clip has four frames, so the expected index wraps: with 8 firings the journal
            // runs 0, 1, 2, 3 and then 0, 1, 2, 3 again.
            expected.Add("frame " + (k % 4));
        }
        Assert.Equal(expected, receiver.Journal);
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_pass_their_argument()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make(
            "event-owner",
            AnimatorFixtures.State(
                "Attack",
                AnimatorFixtures.Clip("attack", loop: false),
                1f,
                new AnimatorEvent { frame = 0, method = "Hello" },
                new AnimatorEvent { frame = 1, method = "Say", argument = "swing" },
                new AnimatorEvent { frame = 1, method = "Weigh", argument = "1.5" },
                new AnimatorEvent { frame = 2, method = "Count", argument = "7" },
                new AnimatorEvent { frame = 2, method = "Nobody" }));
        var first = animator.SceneObject.AddComponent<EventReceiver>();
        var second = animator.SceneObject.AddComponent<EventReceiver>();
        // Taken before Play, so that the report about 'Nobody' falls after the mark whenever it is
        // written.
        var mark = EngineConsole.LineCount;
        animator.Play("Attack");

        // 30 steps are 0.5 s, longer than the 0.4 s clip. It does not loop, so each event is due
        // once.
        world.StepFrames(30);

        string[] expected = ["hello", "say swing", "weigh 1.5", "count 7"];
        Assert.Equal(expected, first.Journal);
        Assert.Equal(expected, second.Journal);
        Assert.Contains(
            "Animation event 'Nobody' of state 'Attack' on 'event-owner' has no receiver",
            EngineConsole.LinesSince(mark));
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_states_events()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make(
            "changer",
            AnimatorFixtures.State(
                "Attack",
                AnimatorFixtures.Clip("attack"),
                1f,
                new AnimatorEvent { frame = 1, method = "BackToIdle" },
                new AnimatorEvent { frame = 1, method = "Hello" }),
            AnimatorFixtures.State("Idle", AnimatorFixtures.Clip("idle")));
        var receiver = animator.SceneObject.AddComponent<EventReceiver>();
        animator.Play("Attack");

        // Clip frame 1 starts at 0.1 s, about step 6, so seven steps reach both of its events.
        // Idle has then run for too short a time to leave idle0.
        world.StepFrames(7);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal("idle0", animator.ShownFrame());
        // BackToIdle writes nothing to the journal, so an empty one shows that Hello, listed
        // second on the same frame, was dropped once the state had changed.
        Assert.Empty(receiver.Journal);
    }
}

/// <summary>Records the animation events it receives; the methods are private, as game scripts often write them.</summary>
internal sealed class EventReceiver : Component
{
    public List<string> Journal { get; } = [];

    private void Frame(int index) => Journal.Add("frame " + index);

    private void Hello() => Journal.Add("hello");

    private void Say(string text) => Journal.Add("say " + text);

    /// <summary>
    /// The invariant culture keeps the decimal point, so "weigh 1.5" matches on machines that write
    /// 1,5.
    /// </summary>
    private void Weigh(float amount) => Journal.Add("weigh " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Count(int amount) => Journal.Add("count " + amount);

    /// <summary>
    /// Calls Play while the animator is still delivering events, which is the re-entrant case the
    /// state-change test needs.
    /// </summary>
    private void BackToIdle() => GetComponent<Animator>()?.Play("Idle");
}
