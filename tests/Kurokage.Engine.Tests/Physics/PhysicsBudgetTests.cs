using System.Diagnostics;
using System.Numerics;
using Kurokage.Engine.Physics;
using Xunit.Abstractions;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class PhysicsBudgetTests(ITestOutputHelper output)
{
    private const int Bodies = 300;
    private const int MeasuredFrames = 600;

    /// <summary>
    /// 300 crates rain onto a merged ground and 60 tile platforms, bounce off each other and settle; after two drops
    /// have warmed every pool, a third is measured. The times are printed for reading; their budget is checked by
    /// <c>./play --bench Sandbox</c>, where a busy test machine cannot fail the build.
    /// </summary>
    [Fact]
    public void Three_hundred_falling_bodies_step_without_allocating()
    {
        using var world = TestWorld.Create();
        Ground(width: 222f);
        Box("left wall", new Vector2(-110.5f, 10f), new Vector2(1f, 20f)).Layer = GroundLayer;
        Box("right wall", new Vector2(110.5f, 10f), new Vector2(1f, 20f)).Layer = GroundLayer;
        for (var i = 0; i < 60; i++)
        {
            var platform = Box("platform", new Vector2((i - 30) * 3.5f, 3f + (i % 3)), new Vector2(2f, 0.5f));
            platform.Layer = GroundLayer;
        }
        var random = new Random(7);
        var crates = new Rigidbody[Bodies];
        var starts = new Vector2[Bodies];
        for (var i = 0; i < Bodies; i++)
        {
            starts[i] = new Vector2(((i % 100) - 50) * 2.1f, 8f + ((i / 100) * 2f));
            var crate = Box("crate", starts[i], new Vector2(0.8f, 0.8f), BodyType.Dynamic);
            crates[i] = crate.GetComponent<Rigidbody>()!;
            crates[i].freezeRotation = false;
        }
        void Drop()
        {
            for (var i = 0; i < Bodies; i++)
            {
                crates[i].Position = starts[i];
                crates[i].Transform.EulerAngles = Vector3.Zero;
                crates[i].AngularVelocity = 0f;
                crates[i].Velocity = new Vector2((float)(random.NextDouble() - 0.5) * 4f, 0f);
            }
        }
        // Two drops warm every pool (Aether grows its contact pool and solver arrays to the peak it has seen).
        for (var warmUp = 0; warmUp < 2; warmUp++)
        {
            Drop();
            world.StepFrames(MeasuredFrames);
        }
        Drop();

        var times = new double[MeasuredFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        var p50 = times[MeasuredFrames / 2];
        var p99 = times[(int)(MeasuredFrames * 0.99)];
        output.WriteLine($"physics frame: p50 {p50:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms; allocated {allocated} bytes over {MeasuredFrames} frames");
        Assert.Equal(0, allocated);
    }

    /// <summary>Triggers of every body kind (traps, blasts, a dashing blade, an enemy's blade, a bullet) are paired by the engine's own pass, every step.</summary>
    [Theory]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Dynamic)]
    public void Triggers_beside_and_inside_other_colliders_step_without_allocating(BodyType bodyType)
    {
        using var world = TestWorld.Create();
        world.Physics.Gravity = Vector2.Zero;
        Ground();
        // One sensor beside the ground (boxes overlap, shapes do not), one inside it, one crossing a static trigger,
        // one overlapping a moving solid.
        Box("beside", new Vector2(0f, 0.62f), new Vector2(1f, 0.2f), bodyType, trigger: true);
        Box("inside", new Vector2(4f, 0f), new Vector2(1f, 0.2f), bodyType, trigger: true);
        Box("zone", new Vector2(8f, 3f), new Vector2(2f, 2f), trigger: true);
        Box("crossing", new Vector2(8f, 3.5f), new Vector2(1f, 1f), bodyType, trigger: true);
        Box("solid", new Vector2(12f, 3f), new Vector2(1f, 1f), BodyType.Dynamic);
        Box("blade", new Vector2(12.4f, 3f), new Vector2(1f, 1f), bodyType, trigger: true);
        world.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Shots are moving triggers that rest in what they touch for a step or two; a sleeping target still feels one
    /// that appears on it. Overlaps that go on cost nothing per step.
    /// </summary>
    [Fact]
    public void Moving_triggers_resting_in_other_colliders_sense_them_and_step_without_allocating()
    {
        using var world = TestWorld.Create();
        Ground();
        var sleeper = Box("sleeper", new Vector2(0f, 0.5f), new Vector2(1f, 1f), BodyType.Dynamic);
        world.StepFrames(120);
        Assert.True(sleeper.GetComponent<Rigidbody>()!.IsSleeping);
        var shot = new SceneObject("shot");
        shot.Transform.Position = new Vector3(0f, 0.5f, 0f);
        shot.AddComponent(new Rigidbody { gravityScale = 0f, freezeRotation = true });
        shot.AddComponent(new CircleCollider { radius = 0.2f, isTrigger = true });
        var shotLog = shot.Log();
        var grounded = Box("grounded", new Vector2(4f, 0.05f), new Vector2(1f, 0.3f), BodyType.Dynamic, trigger: true, gravityScale: 0f);
        var groundedLog = grounded.Log();
        world.StepFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.StepFrames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["trigger+:sleeper"], shotLog.Lines);
        Assert.Equal(["trigger+:ground"], groundedLog.Lines);
    }
}
