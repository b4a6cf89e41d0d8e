/*
 * Feeds FixedStepClock real elapsed times and checks how many game frames each Advance call asks
 * for.
 */
using Kurokage.Desktop.Window;

namespace Kurokage.Desktop.Tests.Window;

public class FixedStepClockTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// A draw at 1/144 s is about 0.42 of a frame, so the third reaches 1.25 and gives one step.
    /// The 2 s stall is cut to MaxStepsPerDraw and its rest dropped, as the next draw gives just 1;
    /// negative time counts as none.
    /// </summary>
    [Theory]
    [InlineData(new[] { Frame, Frame, Frame }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.0166, 0.0168, 0.01665 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { Frame / 2, Frame / 2, Frame / 2, Frame / 2 }, new[] { 0, 1, 0, 1 })]
    [InlineData(new[] { 1.0 / 144, 1.0 / 144, 1.0 / 144 }, new[] { 0, 0, 1 })]
    [InlineData(new[] { 3 * Frame, 0.0 }, new[] { 3, 0 })]
    [InlineData(new[] { 2.0, Frame }, new[] { FixedStepClock.MaxStepsPerDraw, 1 })]
    [InlineData(new[] { -1.0, Frame }, new[] { 0, 1 })]
    public void Real_time_becomes_whole_frames_with_the_remainder_carried_and_stalls_dropped(double[] elapsed, int[] steps)
    {
        var clock = new FixedStepClock(Frame);

        Assert.Equal(steps, elapsed.Select(clock.Advance));
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(0.7, 42)]
    public void A_slower_game_speed_runs_fewer_frames_of_the_same_step(double speed, int frames)
    {
        var clock = new FixedStepClock(Frame) { Speed = speed };

        var run = 0;
        for (var draw = 0; draw < 60; draw++)
        {
            run += clock.Advance(Frame);
        }

        // One frame fewer is accepted, since rounding may leave the last step just short.
        Assert.InRange(run, frames - 1, frames);
    }
}
