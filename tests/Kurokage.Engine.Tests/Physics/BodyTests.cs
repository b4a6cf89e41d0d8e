/*
 * Exercises the link between Rigidbody, colliders and Transform: what the simulation writes to the
 * transform, and what happens when game code writes it instead. Each test builds a small scene
 * with the PhysicsKit helpers, steps the world at 60 frames a second and checks positions against
 * hand-computed motion. A box made without a body type has no Rigidbody and stays put. Tolerances
 * are narrow where the result is exact and wider where the solver or its step size plays a part.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class BodyTests
{
    private const float FrameTime = 1f / 60f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_the_fall_distance(float gravityScale)
    {
        using var world = TestWorld.Create();
        var body = Box("falling", new Vector2(0, 100), Vector2.One, BodyType.Dynamic, gravityScale: gravityScale);

        world.StepFrames(60);

        // Aether integrates velocity first, so after n steps the drop is g·s·dt²·n(n+1)/2.
        var expected = 9.81f * gravityScale * FrameTime * FrameTime * 60 * 61 / 2f;
        // With scale 1 the drop is 9.81 / 3600 * 1830, about 4.99, and the tolerance about 0.035.
        // The fixed 0.01 keeps the check usable at scale 0, where the expected drop is 0.
        AssertNear(100f - expected, body.Transform.Position.Y, 0.01f + (expected * 0.005f), "height");
    }

    [Fact]
    public void An_impulse_changes_velocity_by_impulse_over_mass()
    {
        using var world = TestWorld.Create();
        var obj = Box("puck", Vector2.Zero, Vector2.One, BodyType.Dynamic, gravityScale: 0f);
        var body = obj.GetComponent<Rigidbody>()!;
        body.mass = 2f;
        world.Step();

        body.AddImpulse(new Vector2(4f, 0f));
        // Read before the next step: the impulse changes the velocity at once, by 4 / 2 = 2. At
        // that speed 60 frames cover 2 units.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);
        world.StepFrames(60);
        AssertNear(2f, obj.Transform.Position.X, 0.05f, "x after one second");
    }

    [Fact]
    public void Kinematic_body_ignores_gravity_moves_by_velocity_and_is_not_pushed()
    {
        using var world = TestWorld.Create();
        var wall = Box("wall", new Vector2(0, 10), new Vector2(1, 4), BodyType.Kinematic);
        var rigidbody = wall.GetComponent<Rigidbody>()!;
        rigidbody.Velocity = new Vector2(3f, 0f);
        // The gap between the faces is 7 units and closes at 13 units a second, so they meet after
        // about 0.54 s. Unhindered, the ball would end at x = -2, left of the wall at 3.
        var ball = Box("ball", new Vector2(8, 10), Vector2.One, BodyType.Dynamic, gravityScale: 0f);
        ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(-10f, 0f);

        world.StepFrames(60);

        AssertNear(3f, wall.Transform.Position.X, 0.01f, "kinematic x");
        AssertNear(10f, wall.Transform.Position.Y, 1e-4f, "kinematic y");
        Assert.Equal(new Vector2(3f, 0f), rigidbody.Velocity);
        Assert.True(ball.Transform.Position.X > wall.Transform.Position.X, "the ball bounced off instead of going through");
    }

    [Fact]
    public void Switching_to_kinematic_and_back_stops_and_restarts_the_fall()
    {
        using var world = TestWorld.Create();
        var obj = Box("ninja", new Vector2(0, 50), Vector2.One, BodyType.Dynamic);
        var body = obj.GetComponent<Rigidbody>()!;
        world.StepFrames(10);

        body.IsKinematic = true;
        // A kinematic body still moves by its velocity, so the speed gained in the fall must be
        // cleared or it would drift on.
        body.Velocity = Vector2.Zero;
        var held = obj.Transform.Position.Y;
        world.StepFrames(30);
        Assert.Equal(held, obj.Transform.Position.Y);

        body.IsKinematic = false;
        world.StepFrames(10);
        Assert.True(obj.Transform.Position.Y < held - 0.1f);
    }

    [Fact]
    public void Writing_the_transform_teleports_a_sleeping_body_and_wakes_it()
    {
        using var world = TestWorld.Create();
        Ground();
        var obj = Box("crate", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var body = obj.GetComponent<Rigidbody>()!;
        // Long enough for the crate to settle and fall asleep, which the teleport below needs as
        // its starting state.
        world.StepFrames(120);
        Assert.True(body.IsSleeping);

        obj.Transform.Position = new Vector3(5, 10, 0);
        world.Step();

        Assert.False(body.IsSleeping);
        AssertNear(5f, body.Position.X, 1e-4f, "x");
        Assert.True(obj.Transform.Position.Y < 10f, "it falls from where it was put");
        // Falling 9.5 units takes about 1.4 s, or 84 frames, which leaves the rest of the 120 to
        // settle.
        world.StepFrames(120);
        AssertNear(0.5f, obj.Transform.Position.Y, 0.03f, "resting on the ground again");
    }

    [Fact]
    public void A_static_collider_follows_its_parent_when_game_code_moves_it()
    {
        using var world = TestWorld.Create();
        var platform = new SceneObject("platform");
        var top = Child(platform, "top", new Vector3(0, 1, 0));
        top.AddComponent(new BoxCollider { size = new Vector2(2, 0.2f) });
        // Lets the collider take its first place at (0, 1), so the move below has an old position
        // to leave behind.
        world.Step();

        platform.Transform.Position = new Vector3(10, 0, 0);
        world.Step();

        Assert.Null(world.Physics.OverlapPoint(new Vector2(0, 1)));
        Assert.Same(top.GetComponent<Collider>(), world.Physics.OverlapPoint(new Vector2(10, 1)));
    }

    [Fact]
    public void A_rigidbody_added_at_run_time_takes_over_the_colliders_already_there()
    {
        using var world = TestWorld.Create();
        var obj = Box("splat", new Vector2(0, 5), Vector2.One);
        var foot = Child(obj, "foot", new Vector3(0, -1, 0));
        foot.AddComponent(new CircleCollider { radius = 0.25f });
        world.StepFrames(10);
        Assert.Equal(5f, obj.Transform.Position.Y);

        var body = obj.AddComponent<Rigidbody>();
        // Ten steps drop the body by 9.81 / 3600 * 55, about 0.15, so it ends near 4.85 and passes
        // the 4.9 limit.
        world.StepFrames(10);

        Assert.True(obj.Transform.Position.Y < 4.9f);
        Assert.Same(body, foot.GetComponent<Collider>()!.AttachedRigidbody);
        AssertNear(obj.Transform.Position.Y - 1f, foot.GetComponent<Collider>()!.Bounds.Center.Y, 1e-3f, "the child collider moves with the body");
    }

    [Fact]
    public void An_unsimulated_body_neither_moves_nor_is_seen_by_queries()
    {
        using var world = TestWorld.Create();
        var obj = Box("ghost", new Vector2(0, 5), Vector2.One, BodyType.Dynamic);
        var body = obj.GetComponent<Rigidbody>()!;

        body.Simulated = false;
        // Switched off before the first step, so the height must still be exactly 5.
        world.StepFrames(10);
        Assert.Equal(5f, obj.Transform.Position.Y);
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0, 5)));

        body.Simulated = true;
        world.StepFrames(10);
        Assert.True(obj.Transform.Position.Y < 5f);
    }

    [Fact]
    public void A_dynamic_body_that_turns_writes_its_z_rotation_back()
    {
        using var world = TestWorld.Create();
        var obj = Box("wheel", Vector2.Zero, Vector2.One, BodyType.Dynamic, gravityScale: 0f);
        var body = obj.GetComponent<Rigidbody>()!;
        // The body has to be free to turn, or the angular velocity would have no effect on the
        // transform.
        body.freezeRotation = false;
        body.AngularVelocity = 90f;

        world.StepFrames(60);

        AssertNear(90f, obj.Transform.EulerAngles.Z, 0.5f, "z after one second at 90°/s");
    }

    [Fact]
    public void A_fast_small_body_does_not_pass_through_a_thin_wall()
    {
        using var world = TestWorld.Create();
        Box("wall", new Vector2(5, 0), new Vector2(0.1f, 4f));
        var shuriken = Box("shuriken", Vector2.Zero, new Vector2(0.1f, 0.1f), BodyType.Dynamic, gravityScale: 0f);
        // 60 units a second is a full unit per step, ten times the wall's thickness. Checking
        // overlap only at the end of each step could miss the wall.
        shuriken.GetComponent<Rigidbody>()!.Velocity = new Vector2(60f, 0f);

        world.StepFrames(30);

        Assert.True(shuriken.Transform.Position.X < 5f, $"went through: x = {shuriken.Transform.Position.X}");
    }

    [Fact]
    public void A_collider_moved_under_a_rigidbody_moves_with_it()
    {
        using var world = TestWorld.Create();
        var holder = Box("dead body", new Vector2(0, 10), Vector2.One, BodyType.Dynamic);
        var splat = Box("splat", new Vector2(3, 10), new Vector2(0.2f, 0.2f), trigger: true);
        world.Step();

        // Reparenting keeps the world position, so the splat sits 3 units to the right of its
        // holder. From here its collider belongs to the holder's body.
        splat.Transform.SetParent(holder.Transform);
        world.StepFrames(20);

        var collider = splat.GetComponent<Collider>()!;
        Assert.Same(holder.GetComponent<Rigidbody>(), collider.AttachedRigidbody);
        // Twenty steps drop the holder by about 0.57, to roughly 9.43.
        Assert.True(splat.Transform.Position.Y < 9.8f, "falls with its holder");
        AssertNear(splat.Transform.Position.Y, collider.Bounds.Center.Y, 1e-4f, "shape and object agree");
        AssertNear(3f, collider.Bounds.Center.X, 1e-4f, "keeps its place on the holder");
    }
}
