/*
 * Shows what stops and what goes on when a world is paused. Two counters tick and run the same
 * one-second routine, one ordinary and one marked RunsWhilePaused, next to a falling body. The
 * test runs 60 frames, pauses for 120 and resumes for 60, comparing counts and positions after
 * each stretch.
 */
using System.Collections;
using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;

namespace Kurokage.Engine.Tests.Core;

public class PauseTests
{
    private class Counter : Component
    {
        public int Ticks { get; private set; }

        public int Resumes { get; private set; }

        /// <summary>
        /// The routine never ends by itself, so Resumes equals the number of whole seconds this
        /// component has lived through.
        /// </summary>
        public IEnumerator EverySecond()
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                Resumes++;
            }
        }

        protected internal override void Tick() => Ticks++;
    }

    /// <summary>
    /// The attribute is the only difference from Counter, so any difference in the counts comes
    /// from it.
    /// </summary>
    [RunsWhilePaused]
    private sealed class PauseProofCounter : Counter;

    [Fact]
    public void A_paused_world_keeps_game_time_physics_and_ordinary_components_still()
    {
        using var world = TestWorld.Create();
        var ordinary = new SceneObject().AddComponent<Counter>();
        var menu = new SceneObject().AddComponent<PauseProofCounter>();
        ordinary.StartRoutine(ordinary.EverySecond());
        menu.StartRoutine(menu.EverySecond());
        var falling = new SceneObject();
        var body = falling.AddComponent<Rigidbody>();
        falling.AddComponent<CircleCollider>();
        world.StepFrames(60);
        var fallen = falling.Transform.Position.Y;

        world.Paused = true;
        world.StepFrames(120);

        // Time.Frame stands still at 60 during the pause while Time.Steps goes on to 60 + 120 =
        // 180.
        Assert.Equal((60L, 180L), (world.Time.Frame, world.Time.Steps));
        Assert.Equal((60, 1), (ordinary.Ticks, ordinary.Resumes));
        // The marked component's waits advance during the pause as well: 180 steps at 60 per
        // second give 3 resumes.
        Assert.Equal((180, 3), (menu.Ticks, menu.Resumes));
        Assert.Equal(fallen, falling.Transform.Position.Y);
        // The body keeps its velocity while it stands still, so the fall can carry on after the
        // pause.
        Assert.NotEqual(Vector2.Zero, body.Velocity);

        world.Paused = false;
        world.StepFrames(60);
        // The ordinary counter picks up where it stopped: 60 + 60 ticks and a second resume, with
        // no catching up for the paused frames.
        Assert.Equal((120, 2), (ordinary.Ticks, ordinary.Resumes));
        Assert.True(falling.Transform.Position.Y < fallen);
    }
}
