/*
 * Checks ray casts and overlap queries against one small level: which collider they return, how
 * layer masks and the trigger flag filter it, and that repeated queries allocate nothing. Each
 * test creates a world, builds the level with `Level` and steps once before querying. Some tests
 * ask through `world.Physics` and others through the static `Physics2D`, which answers for the
 * same current world.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using static Kurokage.Engine.Tests.Physics.PhysicsKit;

namespace Kurokage.Engine.Tests.Physics;

public class QueryTests
{
    private const int EnemyLayer = 10;
    /// <summary>
    /// Masks hold one bit per layer, so they combine with `|`: ground is 256, enemy 1024, both
    /// 1280.
    /// </summary>
    private const int GroundMask = 1 << GroundLayer;
    private const int EnemyMask = 1 << EnemyLayer;

    /// <summary>Ground below y = 0, an enemy standing at x = 3, a trigger zone on the ground layer at x = 6.</summary>
    private static (SceneObject Enemy, SceneObject Zone) Level()
    {
        Ground();
        var enemy = Box("enemy", new Vector2(3, 0.5f), Vector2.One, BodyType.Kinematic);
        enemy.Layer = EnemyLayer;
        // The zone shares the ground's layer on purpose: a mask cannot tell the two apart, so only
        // the trigger flag decides whether a query returns it.
        var zone = Box("zone", new Vector2(6, 0.5f), Vector2.One, trigger: true);
        zone.Layer = GroundLayer;
        return (enemy, zone);
    }

    [Fact]
    public void A_ray_returns_the_nearest_hit_on_the_masked_layers_only()
    {
        using var world = TestWorld.Create();
        var (enemy, _) = Level();
        world.Step();

        // The ray starts at y = 5 and meets the enemy's top at y = 1, so the distance is 4 and the
        // fraction 4 / 10 = 0.4 of the ray's length.
        var down = world.Physics.Raycast(new Vector2(3, 5), -Vector2.UnitY, 10f, GroundMask | EnemyMask);
        Assert.Same(enemy.GetComponent<Collider>(), down.Collider);
        AssertNear(1f, down.Point.Y, 0.02f, "top of the enemy");
        AssertNear(4f, down.Distance, 0.02f, "distance");
        AssertNear(0.4f, down.Fraction, 0.002f, "fraction");
        Assert.Equal(Vector2.UnitY, down.Normal);

        // The same ray without the enemy's bit passes through the enemy and goes on to the ground
        // at y = 0.
        var groundOnly = world.Physics.Raycast(new Vector2(3, 5), -Vector2.UnitY, 10f, GroundMask);
        Assert.Equal("ground", groundOnly.Collider!.Name);
        AssertNear(0f, groundOnly.Point.Y, 0.02f, "top of the ground");

        // Three units down from y = 5 ends at y = 2, short of the ground; the next ray points away
        // from everything.
        Assert.False(world.Physics.Raycast(new Vector2(3, 5), -Vector2.UnitY, 3f, GroundMask).HasHit);
        Assert.False(world.Physics.Raycast(new Vector2(3, 5), Vector2.UnitY, 10f).HasHit);
        // An infinite length must still give a hit, here on the enemy's left side at x = 2.5.
        Assert.Same(enemy.GetComponent<Collider>(), world.Physics.Raycast(new Vector2(-50, 0.5f), Vector2.UnitX, float.PositiveInfinity, EnemyMask).Collider);
    }

    [Fact]
    public void Queries_skip_triggers_unless_asked()
    {
        using var world = TestWorld.Create();
        var (_, zone) = Level();
        world.Step();
        var zoneCollider = zone.GetComponent<Collider>();

        // The zone's top at y = 1 is nearer than the ground, so getting the ground proves that the
        // ray skipped the zone.
        Assert.Equal("ground", world.Physics.Raycast(new Vector2(6, 5), -Vector2.UnitY, 10f, GroundMask).Collider!.Name);
        Assert.Same(zoneCollider, world.Physics.Raycast(new Vector2(6, 5), -Vector2.UnitY, 10f, GroundMask, includeTriggers: true).Collider);
        // This point lies inside the zone but above the ground, so without triggers nothing is
        // left to find.
        Assert.Null(world.Physics.OverlapPoint(new Vector2(6, 0.5f), GroundMask));
        Assert.Same(zoneCollider, world.Physics.OverlapPoint(new Vector2(6, 0.5f), GroundMask, includeTriggers: true));
    }

    [Fact]
    public void Overlap_queries_honour_shape_and_mask()
    {
        using var world = TestWorld.Create();
        var (enemy, _) = Level();
        world.Step();
        var enemyCollider = enemy.GetComponent<Collider>();

        // The enemy's left side is at x = 2.5, 0.3 from the circle's centre: a radius of 0.35
        // reaches it and 0.25 does not.
        Assert.Same(enemyCollider, world.Physics.OverlapCircle(new Vector2(2.2f, 0.5f), 0.35f, EnemyMask));
        Assert.Null(world.Physics.OverlapCircle(new Vector2(2.2f, 0.5f), 0.25f, EnemyMask));
        // The shifted mask is layer 9, which nothing in the level uses, so even a circle over the
        // enemy finds nothing.
        Assert.Null(world.Physics.OverlapCircle(new Vector2(3, 0.5f), 2f, GroundMask << 1));

        // Sizes are full extents: a height of 2.2 around y = 2 reaches down to 0.9, into the
        // enemy's top at 1, while 1.8 stops at 1.1.
        Assert.Same(enemyCollider, world.Physics.OverlapBox(new Vector2(3, 2), new Vector2(0.2f, 2.2f), 0f, EnemyMask));
        Assert.Null(world.Physics.OverlapBox(new Vector2(3, 2), new Vector2(0.2f, 1.8f), 0f, EnemyMask));
        // Turned 90°, a tall thin box lies flat and reaches the enemy from its side.
        Assert.Same(enemyCollider, world.Physics.OverlapBox(new Vector2(4f, 0.5f), new Vector2(0.2f, 1.2f), 90f, EnemyMask));

        Assert.Same(enemyCollider, world.Physics.OverlapPoint(new Vector2(3.4f, 0.9f), EnemyMask));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(3.6f, 0.9f), EnemyMask));

        var found = new List<Collider>();
        // The circle straddles y = 0, where the enemy stands on the ground, so it touches both.
        // Names are sorted because the order of results is not part of the check.
        Assert.Equal(2, world.Physics.OverlapCircleAll(new Vector2(3, 0), 0.3f, found));
        Assert.Equal(["enemy", "ground"], found.Select(c => c.Name).Order());
        // The list is passed in again without being cleared. Each query replaces its contents, so
        // the last one, which finds nothing, leaves it empty.
        Assert.Equal(1, world.Physics.OverlapBoxAll(new Vector2(3, 0), new Vector2(0.6f, 0.6f), 0f, found, GroundMask));
        Assert.Equal(0, world.Physics.OverlapPointAll(new Vector2(3, 3), found));
        Assert.Empty(found);
    }

    [Fact]
    public void A_switched_off_or_relayered_collider_drops_out_of_queries()
    {
        using var world = TestWorld.Create();
        var (enemy, _) = Level();
        world.Step();
        var at = new Vector2(3, 0.5f);

        // No step follows the switch or the layer change below: queries must see both at once.
        enemy.GetComponent<Collider>()!.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(at, EnemyMask));
        enemy.GetComponent<Collider>()!.Enabled = true;
        Assert.NotNull(Physics2D.OverlapPoint(at, EnemyMask));

        enemy.Layer = 0;
        Assert.Null(Physics2D.OverlapPoint(at, EnemyMask));
    }

    [Fact]
    public void Overlap_queries_against_nearby_shapes_allocate_nothing()
    {
        using var world = TestWorld.Create();
        Level();
        var circle = Box("ball", new Vector2(4.2f, 0.5f), Vector2.One);
        // The object now carries a box and a circle collider, so the queries meet both kinds of
        // shape.
        circle.Add(new CircleCollider { radius = 0.4f });
        world.Step();
        var found = new List<Collider>(8);
        // One run of each shape before measuring keeps first-use allocations out of the count. The
        // mask -1 has every bit set, so it covers all layers.
        Physics2D.OverlapBoxAll(new Vector2(3.5f, 0.5f), new Vector2(3, 2), 15f, found, -1, includeTriggers: true);
        Physics2D.OverlapCircleAll(new Vector2(3.5f, 0.5f), 1.5f, found, -1, includeTriggers: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Physics2D.OverlapBox(new Vector2(3.5f, 0.5f), new Vector2(3, 2), 15f, -1, includeTriggers: true);
            Physics2D.OverlapCircleAll(new Vector2(3.5f, 0.5f), 1.5f, found, -1, includeTriggers: true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a hollow pass: queries that found nothing would allocate nothing either.
        // The enemy, the ground and the ball's two colliders are within reach.
        Assert.True(found.Count >= 3, $"found {found.Count}");
    }
}
