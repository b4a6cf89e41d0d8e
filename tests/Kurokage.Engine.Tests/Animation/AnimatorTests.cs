/*
 * Checks how an animator chooses, advances and ends its states, seen through the sprite that its
 * renderer shows. The tests build animators with AnimatorFixtures, whose clips run at 10 frames
 * per second unless told otherwise, so at 60 world steps per second a clip frame lasts six steps.
 * Play takes effect at once, while time moves only when the world steps. Step counts are chosen to
 * land on a known frame, whose name combines clip and index, such as "walk2".
 */
using Kurokage.Engine.Animation;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Asking_for_the_playing_state_every_frame_shows_one_continuous_cycle()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make("walker", AnimatorFixtures.State("Walk", AnimatorFixtures.Clip("walk")));
        // This component calls Play on each tick, so a Play that restarted the current state would
        // keep the picture at walk0.
        animator.SceneObject.AddComponent<PlaysEveryTick>().State = "Walk";
        var shown = new List<string?>();
        var expected = new List<string?>();

        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            shown.Add(animator.ShownFrame());
            // 10 clip frames per second at 60 world frames per second: each frame shows for 6 steps.
            expected.Add("walk" + (frame / 6 % 4));
        }

        Assert.Equal(expected, shown);
        Assert.Equal("Walk", animator.CurrentStateName);
        // The first Play happens inside the first step, which still shows time zero, so 60 steps
        // advance the clip by 59/60 s. Divided by the 0.4 s clip length this is about 2.458: the
        // value counts whole passes and does not wrap at 1.
        Assert.Equal(59f / 60f / 0.4f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_change_of_state_starts_the_new_state_from_its_first_frame()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make(
            "switcher",
            AnimatorFixtures.State("Walk", AnimatorFixtures.Clip("walk")),
            AnimatorFixtures.State("Jump", AnimatorFixtures.Clip("jump")));
        animator.Play("Walk");
        // 15 steps are 0.25 s, or 2.5 clip frames, hence walk2.
        world.StepFrames(15);
        Assert.Equal("walk2", animator.ShownFrame());

        animator.Play("Jump");
        // Read before any step: Play itself has to put the new state's first frame on the
        // renderer.
        Assert.Equal("jump0", animator.ShownFrame());
        world.StepFrames(6);
        Assert.Equal("jump1", animator.ShownFrame());

        animator.Play("Walk");
        // Walk was left at walk2, so walk0 shows that a state does not resume where it was
        // interrupted.
        Assert.Equal("walk0", animator.ShownFrame());
    }

    [Fact]
    public void A_non_looping_clip_holds_its_last_frame_and_is_not_restarted_by_asking_again()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make("attacker", AnimatorFixtures.State("Attack", AnimatorFixtures.Clip("attack", frames: 3, loop: false)));
        animator.Play("Attack");
        // Three frames last 0.3 s, or 18 steps: after 10 the clip is still running, and the 60
        // that follow take it well past its end.
        world.StepFrames(10);
        Assert.True(animator.IsPlaying);

        world.StepFrames(60);
        animator.Play("Attack");
        world.Step();

        Assert.Equal("attack2", animator.ShownFrame());
        Assert.False(animator.IsPlaying);
        // Compared without a tolerance, so the time of a finished clip has to be held at exactly
        // 1.
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal("Attack", animator.CurrentStateName);
    }

    [Fact]
    public void An_unknown_state_plays_nothing_and_is_reported_once()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make("missing-state-owner", AnimatorFixtures.State("Idle", AnimatorFixtures.Clip("idle")));
        var mark = EngineConsole.LineCount;

        animator.Play("Hurt");
        Assert.Null(animator.CurrentStateName);
        Assert.False(animator.IsPlaying);
        animator.Play("Idle");
        world.StepFrames(7);
        // The second request for the unknown state must neither disturb Idle nor add a report.
        // Eight steps in all give idle1; a restart here would show idle0 after the last one.
        animator.Play("Hurt");
        world.Step();

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal("idle1", animator.ShownFrame());
        // Filtering by the object's name leaves out console lines that other tests may write
        // meanwhile.
        var reports = EngineConsole.LinesSince(mark).Where(line => line.Contains("missing-state-owner")).ToList();
        Assert.Equal(["Animator on 'missing-state-owner' has no state 'Hurt'"], reports);
    }

    [Fact]
    public void The_default_state_plays_on_creation()
    {
        using var world = TestWorld.Create();
        var obj = new SceneObject("bomb");
        obj.AddComponent<SpriteRenderer>();
        // The fields are filled before the component joins the object, because the default state
        // has to be known at creation. No Play and no step follow.
        var animator = new Animator { defaultState = "Idle", states = [AnimatorFixtures.State("Idle", AnimatorFixtures.Clip("idle"))] };
        obj.AddComponent(animator);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal("idle0", animator.ShownFrame());
    }

    [Fact]
    public void A_state_without_events_first_played_mid_level_allocates_nothing()
    {
        using var world = TestWorld.Create();
        var animator = AnimatorFixtures.Make(
            "soldier",
            AnimatorFixtures.State("Run", AnimatorFixtures.Clip("run")),
            AnimatorFixtures.State("Die", AnimatorFixtures.Clip("die", loop: false)));
        animator.Play("Run");
        // Warms up stepping and the Run state, so that what is measured below is the first use of
        // Die.
        world.StepFrames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.Play("Die");
        // Two steps are far less than the six a clip frame lasts, so die0 is still shown.
        world.StepFrames(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("die0", animator.ShownFrame());
    }
}
