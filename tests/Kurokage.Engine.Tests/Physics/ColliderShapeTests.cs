/*
 * Checks where collider shapes end up in the world, through their bounds and through point
 * queries. The first test turns a body half round about y, which a 2D simulation has to treat as a
 * mirror image, and follows a child collider and the body's own offset. The second builds capsule,
 * polygon and edge shapes far enough apart not to touch, and drops a box onto the edge.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class ColliderShapeTests
{
    [Fact]
    public void Child_colliders_mirror_when_the_body_turns_180_degrees_about_y()
    {
        using var world = TestWorld.Create();
        var ninja = Box("ninja", new Vector2(10, 0), new Vector2(0.5f, 1f), BodyType.Dynamic, gravityScale: 0f);
        ninja.GetComponent<Collider>()!.offset = new Vector2(0.25f, 0);
        var sword = Child(ninja, "sword", new Vector3(1, 0.5f, 0));
        var blade = sword.Add(new BoxCollider { isTrigger = true, size = new Vector2(1, 0.2f), offset = new Vector2(0.5f, 0) });
        world.Step();
        // Body 10, plus child 1, plus offset 0.5 gives 11.5. After the turn the same 1.5 is
        // subtracted, giving 8.5, and the body's own offset gives 10 - 0.25 = 9.75.
        AssertNear(11.5f, blade.Bounds.Center.X, 0.02f, "blade in front, facing right");

        ninja.Transform.EulerAngles = new Vector3(0, 180, 0);
        world.Step();

        AssertNear(8.5f, blade.Bounds.Center.X, 0.02f, "blade in front, facing left");
        AssertNear(0.5f, blade.Bounds.Center.Y, 0.02f, "same height");
        AssertNear(9.75f, ninja.GetComponent<Collider>()!.Bounds.Center.X, 0.02f, "the body's own offset mirrors too");
        // The blade is a trigger, so the query has to ask for triggers to find it.
        Assert.Same(blade, world.Physics.OverlapPoint(new Vector2(8.5f, 0.5f), includeTriggers: true));
        Assert.Equal(new Vector3(0, 180, 0), ninja.Transform.EulerAngles);
    }

    [Fact]
    public void Capsule_polygon_and_edge_colliders_take_their_shapes()
    {
        using var world = TestWorld.Create();
        var capsule = new SceneObject("capsule").Add(new CapsuleCollider { size = new Vector2(1, 3) });
        var lying = new SceneObject("lying").Add(new CapsuleCollider { size = new Vector2(3, 1), direction = CapsuleDirection.Horizontal });
        lying.Transform.Position = new Vector3(10, 0, 0);
        // An L: the notch at the top right is outside.
        var ell = new SceneObject("ell").Add(new PolygonCollider
        {
            points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)],
        });
        ell.Transform.Position = new Vector3(20, 0, 0);
        var ledge = new SceneObject("ledge").Add(new EdgeCollider { points = [new(-2, 0), new(0, 0.5f), new(2, 0)] });
        ledge.Transform.Position = new Vector3(30, 0, 0);
        var ball = Box("ball", new Vector2(30, 2), new Vector2(0.2f, 0.2f), BodyType.Dynamic);
        world.StepFrames(60);

        Assert.Equal(new Bounds2D(new Vector2(-0.5f, -1.5f), new Vector2(0.5f, 1.5f)), Round(capsule.Bounds));
        Assert.Equal(new Bounds2D(new Vector2(20, 0), new Vector2(22, 2)), ell.Bounds);
        // Inside the bounding box but outside the round cap: the cap's centre is (0, 1) with
        // radius 0.5, and this point is about 0.64 away. The next one is 0.45 away and hits.
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0.45f, 1.45f)));
        Assert.Same(capsule, world.Physics.OverlapPoint(new Vector2(0, 1.45f)));
        Assert.Equal(new Bounds2D(new Vector2(8.5f, -0.5f), new Vector2(11.5f, 0.5f)), Round(lying.Bounds));

        Assert.Same(ell, world.Physics.OverlapPoint(new Vector2(20.5f, 1.5f)));
        Assert.Same(ell, world.Physics.OverlapPoint(new Vector2(21.5f, 0.5f)));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(21.5f, 1.5f)));

        // The middle point of the edge is at 0.5, and half the box's height adds 0.1.
        AssertNear(0.6f, ball.Transform.Position.Y, 0.05f, "the ball rests on the chain's peak");
    }

    /// <summary>
    /// Rounds to one decimal so that bounds with a small deviation can be compared with
    /// Assert.Equal.
    /// </summary>
    private static Bounds2D Round(Bounds2D b) => new(
        new Vector2(MathF.Round(b.Min.X, 1), MathF.Round(b.Min.Y, 1)),
        new Vector2(MathF.Round(b.Max.X, 1), MathF.Round(b.Max.Y, 1)));
}
