/*
 * Runs single boss attack states against a boss that picks nothing by itself, and checks the
 * shots, moving objects and timing that result. Bare builds the world with a floor, a ninja and
 * the boss; Add puts a state on the boss and configures it. The test then calls ExecuteState and
 * steps the world until stateFinished is set. Shots are judged by ShotAngles, which reads the
 * velocities of the projectiles in the scene, so they have to be still flying when it is called.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Game.AI.Bosses.States;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Level;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI.Bosses;

/// <summary>The boss attack states, each run once on a bare boss.</summary>
public class BossAttackStateTests
{
    /// <summary>
    /// A pivot at 0 expects shots at 0 and 180 degrees, while one at 300 expects a single shot at
    /// 300. In both cases the second round comes turned by 10 degrees. Angles not set here come
    /// from the state's own defaults, so changing those defaults changes these numbers.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0f, 180f }, new[] { 10f, 190f })]
    [InlineData(300f, new[] { 300f }, new[] { 310f })]
    public void Circle_bursts_fire_all_round_from_the_pivot_angle_turned_and_launched_and_finish_without_an_exit_time(float pivotAngle, float[] first, float[] second)
    {
        using var game = Bare(out var boss);
        var rain = Add<BulletRainState>(boss, s =>
        {
            s.shootShape = ShootShape.Circle;
            s.firePrefab = game.World.Content.LoadTemplate("Combat/Projectiles/Bullet");
            // With no delay between shots a whole round leaves at once, so one step is enough to
            // see the first round, and the half second of round delay separates it from the
            // second.
            s.delayBetweenShoots = 0f;
            s.shootRoundDelay = 0.5f;
        });
        rain.pivot = new SceneObject("Pivot").Transform;
        rain.pivot.Rotation = Rotations.Euler(0f, 0f, pivotAngle);

        boss.ExecuteState(rain);
        game.Step();
        Assert.Equal(first, ShotAngles());
        game.Seconds(0.5f);
        // The first round is still in the air and is found again, so the expected list holds both
        // rounds in firing order.
        Assert.Equal([.. first, .. second], ShotAngles());

        Assert.True(game.StepUntil(() => boss.stateFinished, 1f));
        Assert.True(rain.checkNumberOfProjectiles);
    }

    /// <summary>
    /// Three shots in each of two rounds make six, and with the pivot turned to 90 degrees they
    /// should fly straight up.
    /// </summary>
    [Fact]
    public void A_ray_fires_its_shots_along_the_pivot()
    {
        using var game = Bare(out var boss);
        var rain = Add<BulletRainState>(boss, s =>
        {
            s.shootShape = ShootShape.Ray;
            s.firePrefab = game.World.Content.LoadTemplate("Combat/Projectiles/Bullet");
            s.delayBetweenShoots = 0.1f;
            s.shootsPerRound = 3;
            s.shootRounds = 2;
        });
        rain.pivot = new SceneObject("Pivot").Transform;
        rain.pivot.Rotation = Rotations.Euler(0f, 0f, 90f);

        boss.ExecuteState(rain);
        Assert.True(game.StepUntil(() => boss.stateFinished, 3f));

        Assert.Equal([90f, 90f, 90f, 90f, 90f, 90f], ShotAngles());
        // Compared with a tolerance, because a direction taken from a rotation can carry a tiny
        // rounding error in x.
        Assert.Equal(new Vector2(0f, 1f), rain.direction, new Vector2Comparer());
    }

    [Fact]
    public void One_shot_is_launched_the_way_the_boss_faces_and_the_state_finishes_without_an_exit_time()
    {
        using var game = Bare(out var boss);
        var shot = Add<OneShootState>(boss, s =>
        {
            s.firePrefab = game.World.Content.LoadTemplate("Combat/Projectiles/Bullet");
            s.stateExecuteDelay = 0.3f;
        });
        // Facing 180 degrees is what makes 180 the expected flight angle below; the step runs
        // before the state is started.
        boss.rotation.Y = 180f;
        game.Step();

        boss.ExecuteState(shot);
        // The shot is due after 0.3 seconds, so 0.6 leaves room for it to be launched while still
        // being short enough to find it in flight.
        game.Seconds(0.6f);
        Assert.Equal([180f], ShotAngles());
        Assert.True(game.StepUntil(() => boss.stateFinished, 1f));
    }

    /// <summary>
    /// One parity out of four spikes means indices 0 and 2, or 1 and 3, so two spikes move in a
    /// run. The choice is random, hence six runs. The delay is read back after each to show that
    /// the state leaves its configured value alone.
    /// </summary>
    [Fact]
    public void Random_throws_keep_the_configured_delay_and_throw_one_parity_diagonals_included()
    {
        using var game = Bare(out var boss);
        var spikes = new List<ThrowableObject>();
        for (var i = 0; i < 4; i++)
        {
            var spike = new SceneObject("Spike").AddComponent<ThrowableObject>();
            spike.Transform.Position = new Vector3(i, 8f, 0f);
            spikes.Add(spike);
        }
        var throws = Add<ThrowObjectsState>(boss, s =>
        {
            s.throwType = ThrowType.Random;
            s.moveTrap = MoveTrapDirection.RightDownDiagonal;
            s.trapSpeed = 4f;
            s.delayBetweenObjects = 0.4f;
            s.spikes = spikes;
        });

        for (var run = 0; run < 6; run++)
        {
            boss.ExecuteState(throws);
            Assert.True(game.StepUntil(() => boss.stateFinished, 3f));
            Assert.Equal(0.4f, throws.delayBetweenObjects);
            var moving = spikes.FindAll(static s => s.ableToMove);
            Assert.Equal(2, moving.Count);
            Assert.True(spikes.IndexOf(moving[0]) % 2 == spikes.IndexOf(moving[1]) % 2);
            // Right and down together give (1, -1), with y pointing up in the game world.
            Assert.All(moving, static s => Assert.Equal(new Vector2(1f, -1f), s.direction));
            // Puts the spikes back before the next run, so that the count of moving ones starts
            // afresh.
            spikes.ForEach(static s => s.ReturnToIniPos());
        }
    }

    /// <summary>
    /// The first run has an empty platform list and must still finish, by the exit time of 0.5
    /// seconds. The second has one platform and expects it active straight after ExecuteState, with
    /// no step in between.
    /// </summary>
    [Fact]
    public void Moving_platforms_with_no_platforms_only_wait_out_the_exit_time()
    {
        using var game = Bare(out var boss);
        var move = Add<ActivatePlatformsState>(boss, static s => s.stateExitTime = 0.5f);
        var platform = new SceneObject("Platform").AddComponent<FollowWayPoints>();
        platform.wayPointsManager = new SceneObject("Path").AddComponent<WayPointsManager>();

        boss.ExecuteState(move);
        Assert.True(game.StepUntil(() => boss.stateFinished, 1f));

        move.platforms.Add(platform);
        boss.stateFinished = false;
        boss.ExecuteState(move);
        Assert.True(platform.active);
    }

    /// <summary>
    /// The ground check is a ray of length 0.2 pointing down from the boss. From height 3 it ends
    /// at 2.8, far above the floor at 0; from height 0.1 it reaches -0.1 and hits, which counts as
    /// the landing.
    /// </summary>
    [Fact]
    public void The_spider_lands_once_with_a_crash_finishes_a_second_later_and_when_picked_again_at_once()
    {
        using var game = Bare(out var boss);
        boss.Transform.Position = new Vector3(0f, 3f, 0f);
        var feet = new SceneObject("Feet");
        feet.Transform.SetParent(boss.Transform);
        // Set after parenting, so the feet sit exactly on the boss and follow it when the test
        // moves it.
        feet.Transform.LocalPosition = Vector3.Zero;
        var ground = feet.AddComponent<Kurokage.Game.Player.LayerChecker>();
        (ground.layerCheckerType, ground.angle, ground.distance, ground.targetLayerMask) = (Kurokage.Game.Player.LayerCheckerType.Ray, 270f, 0.2f, GameLayers.GroundMask);
        var presentation = Add<Kurokage.Game.AI.Bosses.MecaSpiderBoss.MecaSpiderBossPresentationState>(boss, s => s.groundChecker = ground);

        boss.ExecuteState(presentation);
        game.Seconds(0.5f);
        Assert.False(presentation.executed);
        boss.Transform.Position = new Vector3(0f, 0.1f, 0f);
        Assert.True(game.StepUntil(() => presentation.executed, 0.2f));
        var landed = game.World.Time.Frame;
        Assert.True(game.StepUntil(() => boss.stateFinished, 2f));
        // One second is 60 frames; the range allows for the frame or two by which the landing and
        // the finish are noticed.
        Assert.InRange(game.World.Time.Frame - landed, 59, 62);

        // Cleared by hand, so that the last assertion can only be met by the second run. Having
        // landed already, the state should finish within one step.
        boss.stateFinished = false;
        boss.ExecuteState(presentation);
        game.Step();
        Assert.True(boss.stateFinished);
    }

    /// <summary>
    /// The holder stays inactive until the awake mode is set, so the boss starts up with that mode
    /// in place. The caller owns the returned world and disposes it.
    /// </summary>
    private static GameWorld Bare(out BareBoss boss)
    {
        var game = GameWorld.Create();
        GameWorld.Block(-30, -1, 30, 0);
        game.SpawnNinja(20f, 0.63f);
        var holder = new SceneObject("Boss");
        holder.SetActive(false);
        boss = holder.AddComponent<BareBoss>();
        boss.enemyAwakeMode = EnemyAwakeMode.AlwaysAwake;
        holder.SetActive(true);
        game.Step();
        return game;
    }

    /// <summary>
    /// The state is configured right after it is added, before a test hands it to ExecuteState.
    /// </summary>
    private static T Add<T>(EnemyBehaviour boss, Action<T> configure)
        where T : EnemyState, new()
    {
        var state = boss.SceneObject.AddComponent<T>();
        configure(state);
        return state;
    }

    /// <summary>The flight angles of every shot in the air, in the order they were made, in [0, 360).</summary>
    private static float[] ShotAngles()
    {
        var shots = new List<BasicProjectileController>();
        SceneObject.FindObjectsOfType(shots);
        var angles = new float[shots.Count];
        for (var i = 0; i < shots.Count; i++)
        {
            var v = shots[i].GetComponent<Rigidbody>()!.Velocity;
            // Atan2 gives -180 to 180, so 360 is added and the remainder taken: -60 becomes 300,
            // and 180 stays 180. Rounding to whole degrees lets the tests compare exact numbers.
            angles[i] = MathF.Round((MathF.Atan2(v.Y, v.X) * 180f / MathF.PI + 360f) % 360f);
        }
        return angles;
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal yet may differ in their bits, so one shared
        /// hash keeps equal vectors from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>A boss that runs only the state it is told to.</summary>
    private sealed class BareBoss : EnemyBehaviour
    {
        public override void OnEnemyAwake()
        {
        }

        public override void OnEnemyUpdate()
        {
        }
    }
}
