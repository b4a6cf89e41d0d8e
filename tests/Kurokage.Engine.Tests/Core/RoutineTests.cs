/*
 * Checks when routines resume, how they nest and what ends them. Runner's routines note the frame
 * number each time they run, and the tests step the world by exact frame counts and read those
 * notes. The code before the first yield runs inside StartRoutine, so the first note is there
 * before any step. Waits are measured against 60 frames per second.
 */
using System.Collections;
using Kurokage.Engine.Routines;

namespace Kurokage.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<long> ResumedOnFrames { get; } = [];

        /// <summary>
        /// Two notes are left, one before and one after the wait, so a single entry means the
        /// routine is still waiting or was ended.
        /// </summary>
        public IEnumerator WaitThenMark(float seconds)
        {
            ResumedOnFrames.Add(World.Current.Time.Frame);
            yield return Wait.Seconds(seconds);
            ResumedOnFrames.Add(World.Current.Time.Frame);
        }

        public IEnumerator Outer()
        {
            yield return WaitThenMark(0.1f);
            // The minus sign tells the outer routine's note from the inner ones; it works only on
            // frames after 0.
            ResumedOnFrames.Add(-World.Current.Time.Frame);
        }
    }

    [Theory]
    [InlineData(0.4f, 24)]
    [InlineData(0f, 1)]
    [InlineData(1f, 60)]
    public void A_wait_resumes_on_the_first_frame_at_or_after_its_time(float seconds, int frames)
    {
        using var world = TestWorld.Create();
        // One step first puts the start on frame 1, so the expected numbers are counted from the
        // start of the routine and not from 0.
        world.Step();
        var runner = new SceneObject().AddComponent<Runner>();
        runner.StartRoutine(runner.WaitThenMark(seconds));
        Assert.Equal([1L], runner.ResumedOnFrames);
        // Stopping one frame short shows that the wait does not end early. For 0.4 seconds, 0.4 *
        // 60 = 24: nothing new after 23 steps, then a resume on frame 25. A wait of 0 still takes
        // one frame.
        world.StepFrames(frames - 1);
        Assert.Single(runner.ResumedOnFrames);
        world.Step();
        Assert.Equal([1L, 1L + frames], runner.ResumedOnFrames);
    }

    [Fact]
    public void A_routine_waits_for_a_nested_routine()
    {
        using var world = TestWorld.Create();
        var runner = new SceneObject().AddComponent<Runner>();
        runner.StartRoutine(runner.Outer());
        // The inner wait of 0.1 seconds takes 6 frames, so 12 leave enough room for the outer
        // routine to follow.
        world.StepFrames(12);
        Assert.Contains(runner.ResumedOnFrames, f => f < 0);
        // Entry 1 is the inner routine's end and the last entry is the outer's. For whole numbers,
        // greater than x - 1 means x or later, so both may fall on the same frame.
        Assert.True(-runner.ResumedOnFrames[^1] > runner.ResumedOnFrames[1] - 1);
    }

    public static TheoryData<string> Cancellations => new() { "stop", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void Routines_end_when_stopped_deactivated_or_destroyed(string how)
    {
        using var world = TestWorld.Create();
        var runner = new SceneObject().AddComponent<Runner>();
        runner.StartRoutine(runner.WaitThenMark(0.1f));
        switch (how)
        {
            case "stop":
                runner.StopAllRoutines();
                break;
            // Switching back on at once shows that deactivation ends a routine for good and does
            // not merely suspend it.
            case "deactivate":
                runner.SceneObject.SetActive(false);
                runner.SceneObject.SetActive(true);
                break;
            default:
                SceneObject.Destroy(runner.SceneObject);
                break;
        }
        world.StepFrames(30);
        // 30 frames are 0.5 seconds, well past the 0.1 second wait, so a surviving routine would
        // have left a second entry.
        Assert.Single(runner.ResumedOnFrames);
        Assert.Equal(0, world.Routines.RunningCount);
    }
}
