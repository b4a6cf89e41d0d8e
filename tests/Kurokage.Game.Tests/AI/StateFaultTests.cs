/*
 * Runs single enemy states in a simulated arena and checks that each one ends, repeats or cleans
 * up after itself. Most tests build a bare TestEnemy with the Enemy helper, give it one configured
 * state, start that with ExecuteState and step the game until stateFinished or a state's own flag
 * turns. Two tests spawn a complete enemy instead (DemonNinja, DoubleSwordman) and let its
 * controller reach the state. StepUntil tells whether its condition came true within the given
 * seconds, so the time limit is part of what is checked.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.AI.Enemies.DemonNinja;
using Kurokage.Game.AI.Enemies.DoubleSwordman;
using Kurokage.Game.AI.States.Attacks;
using Kurokage.Game.AI.States.Flying;
using Kurokage.Game.AI.States.Jumping;
using Kurokage.Game.Level;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>
/// The states' ways of freezing an enemy for ever, each mended: walks that run off ledges, dashes that never end,
/// flags a sleep leaves set, hops that stop, a jump that never leaves the ground, a teleport that leaves the enemy
/// invisible, a charge with no wall.
/// </summary>
public class StateFaultTests
{
    /// <summary>
    /// The pit spans x from -3 to 3, so one layout serves both directions: with way 1 the enemy
    /// starts at 3.6 and walks left, with way -1 it starts at -3.6 and walks right. It faces the
    /// ninja at 8 both times, so one case walks backwards and relies on the rear sensor.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_guarded_walk_ends_at_an_edge_either_way_it_walks_and_at_the_end_of_its_range(float way)
    {
        using var arena = EnemyArena.Open(ninjaX: 8f, godMode: true, pit: (-3f, 3f));
        // A range of 20 either way lies far beyond the pit, so only a sensor can end this walk in
        // time.
        var walk = new EnemyWalkingInDeffenseModeState { moveSpeed = 2f, minX = -20f, maxX = 20f };
        var enemy = Enemy(arena, 0f, walk);
        enemy.Transform.Position = new Vector3(way * 2f, 0.01f, 0f);
        // A sensor's offset always points the way its enemy faces: the one behind sits on a child placed behind.
        walk.fallChecker = Sensor(enemy, new Vector2(0.4f, 0.2f));
        walk.backFallChecker = Sensor(enemy, new Vector2(-0.4f, 0.2f));
        // On the floor beside the pit, facing the ninja on the right, walking towards the pit's edge.
        enemy.Transform.Position = new Vector3(way * 3.6f, 0.01f, 0f);
        enemy.ExecuteState(walk);
        // Set after ExecuteState so that it replaces whatever direction entering the state left
        // behind.
        walk.directionX = -way;

        Assert.True(arena.Game.StepUntil(() => enemy.stateFinished, 2f), "the walk went off the edge");
        // The absolute value lets one range cover both sides: the enemy must stop between its
        // start at 3.6 and the pit's edge at 3.
        Assert.InRange(MathF.Abs(enemy.Transform.Position.X), 3f, 3.6f);

        // No sensors here, so the range alone must end the walk. It counts from where the enemy
        // starts: -1 to 1 around x 12 means a stop near 11 or 13, reached in about 0.5 s at speed
        // 2.
        var ranged = new EnemyWalkingInDeffenseModeState { moveSpeed = 2f, minX = -1f, maxX = 1f };
        var second = Enemy(arena, 12f, ranged);
        second.ExecuteState(ranged);
        Assert.True(arena.Game.StepUntil(() => second.stateFinished, 2f), "the walk ran past its range");
        Assert.InRange(MathF.Abs(second.Transform.Position.X - 12f), 0.9f, 1.1f);
    }

    [Fact]
    public void A_dodged_dash_stops_where_the_ninja_stood_and_a_dash_cut_by_sleep_runs_again_after_waking()
    {
        using var arena = EnemyArena.Open(ninjaX: 2f, godMode: true);
        var ninja = arena.Spawn<DemonNinjaController>("DemonNinja", 9f, 0f, facingLeft: true);
        var dash = ninja.GetComponent<DemonNinjaDashAttackState>()!;
        // The controller begins the dash by itself; the ninja may only be moved once the strike is
        // under way, or the dash would aim at the new place.
        Assert.True(arena.Game.StepUntil(() => dash.IsDoingDashingAttack, 4f));
        // The ninja jumps clear: up and over to where the dash came from.
        arena.Ninja.Transform.Position = new Vector3(12f, 6f, 0f);

        Assert.True(arena.Game.StepUntil(() => dash.IsFinishingDashingAttack, 2f), "the dash ran on");
        // The ninja stood at 2 and is now at 12, so stopping within 1 of x 2 shows that the dash
        // kept its first goal.
        Assert.InRange(ninja.Transform.Position.X, 1f, 3f);

        // Asleep in the middle of the strike, then woken: the next dash still runs.
        ninja.OnInvisible();
        arena.Game.Seconds(2.1f);
        Assert.False(ninja.enemyIsAwake);
        // Both phase flags must be down here. A finishing flag left over from the first dash would
        // also satisfy the last wait of this test at once, without any new dash.
        Assert.False(dash.IsFinishingDashingAttack || dash.IsDoingDashingAttack);
        ninja.Transform.Position = new Vector3(11f, 0f, 0f);
        ninja.OnVisible();
        arena.Game.Step(2);
        ninja.ForceExecutionState(dash);
        Assert.True(arena.Game.StepUntil(() => dash.IsFinishingDashingAttack, 3f));
    }

    [Fact]
    public void A_second_swoop_dives_again_instead_of_climbing_for_ever()
    {
        using var arena = EnemyArena.Open(ninjaX: 2f, godMode: true);
        var lunge = new EnemyFlyParabolicLungeState { moveSpeed = new Vector2(4f, 5f), maxDistance = 3f };
        var enemy = Enemy(arena, 8f, lunge, y: 4f);
        // The first swoop only has to finish. The second runs on the same state object, so
        // anything the first left in its fields is carried into it.
        enemy.ExecuteState(lunge);
        Assert.True(arena.Game.StepUntil(() => enemy.stateFinished, 4f));

        // Starts at the largest float so that the first height sampled replaces it; the condition
        // below doubles as the sampler, noting the height each time it is asked.
        var lowest = float.MaxValue;
        enemy.ExecuteState(lunge);
        Assert.True(arena.Game.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, enemy.Transform.Position.Y);
            return enemy.stateFinished;
        }, 4f));
        // A swoop that only climbed would keep its lowest point near the height it began at, well
        // above 1.5.
        Assert.True(lowest < 1.5f, $"the second swoop only reached {lowest}");
    }

    [Fact]
    public void A_hopper_without_a_ground_sensor_keeps_hopping()
    {
        using var arena = EnemyArena.Open(ninjaX: -10f, godMode: true);
        var hop = new EnemyJumpRightLeftState { jumpForce = new Vector2(1f, 6f), waitDuration = 0.2f };
        var enemy = Enemy(arena, 6f, hop, body: BodyType.Dynamic);
        enemy.ExecuteState(hop);

        var hops = 0;
        var wasUp = false;
        // 360 steps are 6 s at 60 steps a second.
        for (var i = 0; i < 360; i++)
        {
            arena.Game.Step();
            var up = enemy.Transform.Position.Y > 0.3f;
            // Counts only the change from low to high, so a long flight is one hop: heights 0.1,
            // 0.5, 0.9, 0.2, 0.4 give two.
            hops += up && !wasUp ? 1 : 0;
            wasUp = up;
        }

        Assert.True(hops >= 3, $"{hops} hops in 6 s");
    }

    [Fact]
    public void A_jump_attack_that_strikes_at_the_top_of_its_leap_leaves_the_ground()
    {
        using var arena = EnemyArena.Open(ninjaX: 2f, godMode: true);
        // The ninja is 4 away, well inside the jump distance of 20, so distance cannot hold the
        // leap back.
        var leap = new EnemyJumpAttackState { jumpForce = new Vector2(2f, 9f), attackAtHighestPoint = true, maxDistanceToJump = 20f };
        var enemy = Enemy(arena, 6f, leap, body: BodyType.Dynamic);
        enemy.ExecuteState(leap);

        Assert.True(arena.Game.StepUntil(() => leap.isFinishingJumping, 2f));
        // The enemy starts at height 0.01, so a strike made before take-off would read close to 0
        // here.
        Assert.True(enemy.Transform.Position.Y > 1f, $"struck at {enemy.Transform.Position.Y}");
        Assert.True(arena.Game.StepUntil(() => enemy.stateFinished, 1f));
    }

    [Fact]
    public void A_teleport_cut_short_by_sleep_leaves_the_enemy_visible_and_reporting()
    {
        using var arena = EnemyArena.Open(godMode: true);
        var swordman = arena.Spawn<DoubleSwordmanController>("DoubleSwordman", 6f, 0f, facingLeft: true);
        var teleport = swordman.GetComponent<DoubleSwordmanTeleportState>()!;
        // Waits for the moment in which the teleport has switched the reporter's object off, so
        // that the sleep below interrupts it while hidden.
        Assert.True(arena.Game.StepUntil(() => teleport.invisibleReporter!.SceneObject.ActiveSelf == false, 4f));

        // Must be set before OnInvisible, which puts the enemy to sleep under this mode; two steps
        // are then all the state gets to restore itself.
        swordman.enemySleepMode = EnemySleepMode.NormalSleep;
        swordman.OnInvisible();
        arena.Game.Step(2);

        Assert.False(teleport.isCurrentState);
        // Visibility has two switches, the object's and the reporter's own, and both must be back
        // on.
        Assert.True(teleport.invisibleReporter!.SceneObject.ActiveSelf);
        Assert.True(teleport.invisibleReporter.active);
    }

    [Fact]
    public void A_charge_that_meets_no_wall_ends_after_its_longest_time_and_stops()
    {
        using var arena = EnemyArena.Open(ninjaX: -10f, godMode: true);
        // The arena has no wall in the way, so only maxPushTime can end the charge: 0.3 s of tell
        // and 1 s of push stay below the 2 s limit.
        var push = new EnemyPushOnGroundState { pushForce = 3f, feedBackDuration = 0.3f, maxPushTime = 1f };
        var enemy = Enemy(arena, 6f, push, body: BodyType.Dynamic);
        enemy.ExecuteState(push);

        Assert.True(arena.Game.StepUntil(() => enemy.stateFinished, 2f), "the charge never ended");
        arena.Game.Step(3);
        // The finished flag does not prove that the body came to rest, so the speed is read
        // separately, a few steps later.
        Assert.Equal(0f, enemy.GetComponent<Rigidbody>()!.Velocity.X, 2);
    }

    [Fact]
    public void A_one_shot_state_left_during_its_tell_never_fires()
    {
        using var arena = EnemyArena.Open(godMode: true);
        var weapon = new CountingWeapon();
        var shot = new EnemyOneShootState { feedbackDuration = 0.5f, combatGameObject = weapon };
        var other = new EnemyIdleStateProbe();
        var enemy = Enemy(arena, 6f, shot, extra: other);
        enemy.SceneObject.AddComponent(weapon);

        enemy.ExecuteState(shot);
        // Leaves the state at 0.3 s, inside its 0.5 s tell. The full second that follows carries
        // the clock past 0.5 s, when a shot still pending would go off.
        arena.Game.Seconds(0.3f);
        enemy.ExecuteState(other);
        arena.Game.Seconds(1f);
        Assert.Equal(0, weapon.Attacks);

        // The counterpart: left alone for 0.6 s the same state does fire, once, so the zero above
        // is not the result of a weapon that cannot be reached.
        enemy.ExecuteState(shot);
        arena.Game.Seconds(0.6f);
        Assert.Equal(1, weapon.Attacks);
    }

    /// <summary>An awake enemy at (x, y) with the given states and a body, made in code.</summary>
    private static TestEnemy Enemy(EnemyArena arena, float x, EnemyState state, float y = 0.01f, BodyType body = BodyType.Kinematic, EnemyState? extra = null)
    {
        var holder = new SceneObject("Enemy") { Layer = GameLayers.Enemy };
        holder.Transform.Position = new Vector3(x, y, 0f);
        // Kept inactive while it is put together, so that the body, collider and states are all
        // present when activation runs the creation hooks.
        holder.SetActive(false);
        var rigidbody = holder.AddComponent<Rigidbody>();
        rigidbody.bodyType = body;
        rigidbody.freezeRotation = true;
        var box = holder.AddComponent<BoxCollider>();
        box.size = new Vector2(0.6f, 1f);
        // Half the box's height, which puts its bottom edge at the object's position: an enemy at
        // y 0.01 stands just above the floor.
        box.offset = new Vector2(0f, 0.5f);
        var enemy = holder.AddComponent<TestEnemy>();
        holder.AddComponent(state);
        if (extra is not null)
        {
            holder.AddComponent(extra);
        }
        holder.SetActive(true);
        // Wakes the enemy, and the two steps let that settle, so callers can use ExecuteState
        // straight away.
        enemy.OnVisible();
        arena.Game.Step(2);
        return enemy;
    }

    /// <summary>A ground ray 0.4 long, straight down from <paramref name="at"/> in the enemy's own frame.</summary>
    private static LayerChecker Sensor(EnemyBehaviour enemy, Vector2 at)
    {
        var child = new SceneObject("Sensor");
        child.Transform.SetParent(enemy.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        var sensor = child.AddComponent<LayerChecker>();
        sensor.layerCheckerType = LayerCheckerType.Ray;
        sensor.targetLayerMask = GameLayers.GroundMask;
        // Starting 0.2 above the enemy's feet, a ray of 0.4 reaches 0.2 below them: it meets the
        // floor while there is one and nothing over the pit.
        sensor.distance = 0.4f;
        sensor.angle = 270f;
        return sensor;
    }

    private sealed class EnemyIdleStateProbe : Game.AI.States.Walking.EnemyIdleState;

    /// <summary>
    /// Records calls to Attack and does nothing else, so a state's shots can be counted without
    /// real projectiles.
    /// </summary>
    private sealed class CountingWeapon : Game.Combat.CombatGameObject
    {
        public int Attacks { get; private set; }

        public override void Initialize(Game.Combat.IDamageReporter? combatGameObject, Transform? weaponHolder)
        {
        }

        public override void Attack() => Attacks++;

        public override void StopAttack()
        {
        }

        public override void StopAttack(float delay)
        {
        }

        public override void ForceDisable()
        {
        }
    }
}
