/*
 * Checks projectiles from launch to their return to the pool, along with the explosions they leave
 * and the pool itself. Launch spawns a template through ObjectPool, gives it its target tag and
 * damage, optionally rearms it with changed settings, and shoots it. The game is then stepped
 * until a hit or a lifetime is due, and the probes' hits, the body's velocity and the object's
 * active state are read. A spent projectile is switched off rather than destroyed, so ActiveSelf
 * tells whether it is still in play. The pool tests compare instance identity and
 * ObjectPool.CreatedInScene before and after reuse.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Level;
using Kurokage.Game.Pooling;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>How projectiles fly, live, stop and burst, and that the pool reuses them.</summary>
public class ProjectileTests
{
    [Fact]
    public void A_shot_with_no_rightward_speed_faces_left_and_one_slower_than_standing_still_is_gone_at_once()
    {
        using var game = GameWorld.Create();
        var up = Launch<BasicProjectileController>(game, "Combat/Projectiles/Bullet", 0f, 0f, new Vector2(0f, 5f));
        var slow = Launch<BasicProjectileController>(game, "Combat/Projectiles/Bullet", 0f, 0f, new Vector2(0.1f, 0.1f));

        // A horizontal speed of exactly 0 counts as leftward, so a shot straight up is turned to
        // 180 degrees.
        Assert.Equal(180f, up.Transform.EulerAngles.Y);
        game.Step();

        Assert.True(up.SceneObject.ActiveSelf);
        // The speed of (0.1, 0.1) is about 0.14, low enough to be taken as standing still on the
        // first step.
        Assert.False(slow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bullet_stops_at_its_first_hit_and_is_gone_the_next_frame()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Enemy", GameLayers.Enemy, 2f, 0f);
        var bullet = Launch<BasicProjectileController>(game, "Combat/Projectiles/Bullet", 0f, 0f, new Vector2(10f, 0f));

        Assert.True(new GameStepper(game).Until(() => target.Hits.Count > 0));
        // The hit stops the bullet, and the zero speed then switches it off. With
        // notDestroyOnZeroSpeed set, as in the next test, it would stay.
        game.Step(2);

        Assert.Equal([3], target.Hits);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bullet_that_survives_standing_still_stops_at_a_hit_hurts_no_more_and_still_expires()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Enemy", GameLayers.Enemy, 1f, 0f);
        var bullet = Launch<BasicProjectileController>(game, "Combat/Projectiles/Bullet", 0f, 0f, new Vector2(10f, 0f), b =>
        {
            b.notDestroyOnZeroSpeed = true;
            b.autoDesactivationDelay = 1f;
        });

        // At speed 10 the bullet meets the target within about 0.1 s, so by now it has long been
        // stopped. The next 0.55 s takes it past its 1 s lifetime, which runs on after the hit.
        game.Seconds(0.5f);
        Assert.True(bullet.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, bullet.GetComponent<Rigidbody>()!.Velocity);
        game.Seconds(0.55f);

        Assert.Equal([3], target.Hits);
        Assert.False(bullet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A lifetime of 1 s is still running at 0.98 s and over at 1.03 s. A lifetime of 0 means no
    /// expiry, not an immediate one.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, true)]
    public void A_projectile_lives_its_lifetime_and_without_one_until_it_hits(float lifetime, bool alive)
    {
        using var game = GameWorld.Create();
        var bullet = Launch<BasicProjectileController>(game, "Combat/Projectiles/Bullet", 0f, 0f, new Vector2(1f, 0f), b => b.autoDesactivationDelay = lifetime);

        game.Seconds(0.98f);
        Assert.True(bullet.SceneObject.ActiveSelf);
        game.Seconds(0.05f);

        Assert.Equal(alive, bullet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bouncing_orb_bounces_off_the_ground_and_flies_on()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-10f, -1f, 10f, 0f);
        var orb = Launch<BasicProjectileController>(game, "Combat/Projectiles/BouncingBall", 0f, 1f, new Vector2(3f, -5f));
        var body = orb.GetComponent<Rigidbody>()!;

        // The orb starts with a downward speed of 5, so an upward speed above 1 can come only from
        // a rebound.
        Assert.True(game.StepUntil(() => body.Velocity.Y > 1f, 1f));

        Assert.True(orb.SceneObject.ActiveSelf);
        Assert.True(body.Velocity.X > 2f);
        // Touching the ground is not counted as a hit, which would have ended the flight.
        Assert.False(orb.hitted);
    }

    [Fact]
    public void A_grenade_hurts_everything_it_touches_and_bursts_once_after_its_delay_from_the_first_touch()
    {
        using var game = GameWorld.Create();
        var first = DamageProbe.Create("Enemy", GameLayers.Enemy, 1f, 0f, size: 0.5f);
        var second = DamageProbe.Create("Enemy", GameLayers.Enemy, 2f, 0f, size: 0.5f);
        var grenade = Launch<ExploitableProjectileController>(game, "Combat/Projectiles/Grenade", 0f, 0f, new Vector2(10f, 0f), g =>
        {
            // Without gravity the grenade flies level through both probes. At speed 10 it covers
            // the unit between them in about 0.1 s, inside the 0.2 s fuse.
            g.GetComponent<Rigidbody>()!.gravityScale = 0f;
            g.explosionDelay = 0.2f;
        });
        var stepper = new GameStepper(game);

        Assert.True(stepper.Until(() => first.Hits.Count > 0));
        // The fuse is timed from the first touch, not from the launch, so the clock is read here.
        var touched = game.World.Time.Time;
        Assert.True(stepper.Until(() => grenade.exploded));
        var explodedAfter = game.World.Time.Time - touched;

        Assert.Equal(0.2, explodedAfter, 2);
        Assert.NotEmpty(second.Hits);
        // The first entry is the grenade's own touch, worth the 3 points that Launch hands over.
        Assert.Equal(3, first.Hits[0]);
        Assert.Single(Active<ExplosionController>());
    }

    [Fact]
    public void A_blast_hurts_each_target_once_per_entry_while_it_lasts_then_is_reused_for_the_next()
    {
        using var game = GameWorld.Create();
        // Launch is not used here, so the layer rules must be applied by hand before the blast can
        // meet the player.
        GameLayers.ApplyCollisionMatrix(game.World.Physics);
        var target = DamageProbe.Create("Player", GameLayers.Player, 0f, 0f, size: 0.5f);
        // Contacts need a moving body on one side, as characters have.
        target.SceneObject.AddComponent<Rigidbody>().gravityScale = 0f;
        var template = game.World.Content.LoadTemplate("Combat/Explosions/Explosion");
        var blast = ObjectPool.Spawn(template, Vector3.Zero)!;
        var explosion = blast.GetComponent<ExplosionController>()!;
        // Read from the template's own setting, so the test holds whatever damage the explosion is
        // given.
        var hurt = explosion.damagePoints;

        game.Step(5);
        Assert.Equal([hurt], target.Hits);
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        // Gives physics time to see the target leave; only then does its return count as a second
        // entry.
        game.Step(2);
        target.Transform.Position = Vector3.Zero;
        game.Step(2);
        Assert.Equal([hurt, hurt], target.Hits);
        // Nine steps have passed already, so waiting the whole delay takes the blast safely beyond
        // its end.
        game.Seconds(explosion.autoDesactivateDelay);
        Assert.False(blast.ActiveSelf);

        // The same instance comes back and hurts again, so nothing remembered from its first use
        // may block the third hit. The pool has still made one object.
        Assert.Same(blast, ObjectPool.Spawn(template, Vector3.Zero));
        game.Step(2);
        Assert.Equal(3, target.Hits.Count);
        Assert.Equal(1, ObjectPool.CreatedInScene());
    }

    [Fact]
    public void Bullets_come_back_to_the_pool_so_a_long_stream_reuses_the_instances_its_gun_readied()
    {
        using var game = GameWorld.Create();
        var weapon = RangeFixture.Weapon<Kurokage.Game.Combat.Ranged.AutomaticLauncherController>(game, w => w.shootRate = 0.1f);
        // Stops the bullets 3 units out, so each is back in the pool after about 0.3 s instead of
        // living out its flight.
        DamageProbe.Create("Enemy", GameLayers.Enemy, 3f, 0f);
        weapon.SetTargetTags(["Enemy"]);

        weapon.Attack();
        game.Seconds(2f);
        var made = ObjectPool.CreatedInScene();
        // About 200 more shots at 0.1 s each, far more than the instances made so far.
        game.Seconds(20f);

        // The gun readied its three seconds of fire before the first shot; the stream never needs more.
        Assert.InRange(made, 2, 40);
        Assert.Equal(made, ObjectPool.CreatedInScene());
    }

    [Fact]
    public void Prewarming_readies_as_many_distinct_spares_as_asked_so_spawning_them_all_allocates_nothing()
    {
        using var game = GameWorld.Create();
        var template = game.World.Content.LoadTemplate("Combat/Projectiles/Bullet");
        const int asked = 20;
        // More bullets than that, made and moved outside the pool first, so the world's own lists are already big enough
        // and only what the pool does is measured.
        var unpooled = new SceneObject[2 * asked];
        for (var i = 0; i < unpooled.Length; i++)
        {
            unpooled[i] = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity)!;
            unpooled[i].Transform.Position = new Vector3(i, 0f, 0f);
        }
        // Lets the world take in the extra bullets before they are destroyed; the step after that
        // clears them away before the pool starts its own work.
        game.Step();
        foreach (var bullet in unpooled)
        {
            SceneObject.Destroy(bullet);
        }
        game.Step();
        ObjectPool.Prewarm(template, asked);
        // A few are readied a frame: give them all time, and spawn one once so the spawn path itself is warm.
        // Each bullet also readies its impact effects, hence no exact count of what the pool made.
        game.Step(asked);
        var warm = ObjectPool.Spawn(template, Vector3.Zero);
        game.Step();
        // Goes back so that all the spares are available again; keeping it would leave one too few
        // for the measured loop.
        ObjectPool.Despawn(warm);
        game.Step();
        // The array and the count are made before the first reading, because anything allocated
        // between the two readings would be charged to the pool.
        var spawned = new SceneObject[asked];
        var made = ObjectPool.CreatedInScene();

        // Counts the bytes this thread has ever allocated, so a garbage collection in between
        // cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < asked; i++)
        {
            spawned[i] = ObjectPool.Spawn(template, new Vector3(i, 0f, 0f))!;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against the pool handing out one instance twice, which would also allocate
        // nothing.
        Assert.Equal(asked, spawned.Distinct().Count());
        Assert.Equal(made, ObjectPool.CreatedInScene());
    }

    private static T Launch<T>(GameWorld game, string template, float x, float y, Vector2 velocity, Action<T>? configure = null)
        where T : ProjectileGameObject
    {
        GameLayers.ApplyCollisionMatrix(game.World.Physics);
        var made = ObjectPool.Spawn(game.World.Content.LoadTemplate(template), new Vector3(x, y, 0f))!;
        var projectile = made.GetComponent<T>()!;
        // Has to precede Shoot: it sets whom the projectile may hurt and the damage of 3 that the
        // tests read back.
        projectile.InitializeComponent(["Enemy"], 0, 3);
        if (configure is not null)
        {
            // Switched off and on again, as the pool does, so the projectile arms with the new settings.
            configure(projectile);
            made.SetActive(false);
            made.SetActive(true);
        }
        // Last, so that switching the object off and on cannot disturb the velocity.
        projectile.Shoot(velocity);
        return projectile;
    }

    private static List<T> Active<T>()
        where T : class
    {
        var found = new List<T>();
        SceneObject.FindObjectsOfType(found);
        return found;
    }

    private sealed class GameStepper(GameWorld game)
    {
        /// <summary>
        /// Gives up after 3 s and returns false, so a hit that never comes fails the assertion
        /// instead of hanging the run.
        /// </summary>
        public bool Until(Func<bool> done) => game.StepUntil(done, 3f);
    }
}
