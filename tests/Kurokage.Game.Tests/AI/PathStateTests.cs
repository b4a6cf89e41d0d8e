/*
 * Runs path-following states on a TestEnemy in the arena, with the ninja far to the left and in
 * god mode. Path builds the way points and Enemy wakes a holder carrying the one state under test,
 * which the test then starts by hand. Positions and enemy counts are sampled around the expected
 * moments.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.AI.States.Attacks;
using Kurokage.Game.AI.States.Walking;
using Kurokage.Game.Level.Movers;

namespace Kurokage.Game.Tests.AI;

/// <summary>States that use a way-point path: a patrol pausing at its points, a summoner calling enemies in at them.</summary>
public class PathStateTests
{
    [Fact]
    public void A_flying_patrol_pauses_a_second_at_each_point_and_a_patrol_cut_by_sleep_moves_on_after_waking()
    {
        using var arena = EnemyArena.Open(ninjaX: -10f, godMode: true);
        var path = Path((4f, 3f), (8f, 3f));
        var patrol = new FollowWayPointsWalkingState { wayPointsManager = path, canFly = true, speed = 4f, delayBetwenPoints = 1f };
        var enemy = Enemy(arena, 4f, 3f, patrol);
        enemy.ExecuteState(patrol);

        // The points are 4 units apart at speed 4, so the flight takes about one second of the two
        // allowed.
        Assert.True(arena.Game.StepUntil(() => enemy.Transform.Position.X > 7.9f, 2f));
        arena.Game.Seconds(0.9f);
        Assert.InRange(enemy.Transform.Position.X, 7.8f, 8.2f);
        // 1.4 s after arrival the one-second pause is over and about 0.4 s of flight has carried
        // the enemy some 1.6 units back, clearly below 7.7.
        arena.Game.Seconds(0.5f);
        Assert.True(enemy.Transform.Position.X < 7.7f, "still waiting at the point");

        // Asleep during a pause, woken again: the patrol goes on.
        Assert.True(arena.Game.StepUntil(() => patrol.changingPoint, 3f));
        enemy.enemySleepMode = EnemySleepMode.NormalSleep;
        enemy.OnInvisible();
        arena.Game.Step(2);
        enemy.OnVisible();
        arena.Game.Step(2);
        // Sleep cleared the current state, so the patrol is started again. A pause still marked as
        // running from before the sleep would keep the enemy in place.
        enemy.ExecuteState(patrol);
        var at = enemy.Transform.Position.X;
        arena.Game.Seconds(0.5f);
        // Positions are compared to two decimals, so a tiny drift does not pass as movement.
        Assert.NotEqual(at, enemy.Transform.Position.X, 2);
    }

    [Fact]
    public void A_summoner_calls_three_enemies_in_at_path_points_each_after_its_warning_and_is_refused_in_a_crowd()
    {
        using var arena = EnemyArena.Open(ninjaX: -10f, godMode: true);
        var path = Path((3f, 0f), (5f, 0f), (7f, 0f));
        var soldier = arena.Game.World.Content.LoadTemplate("Enemies/KatanaSoldier")!;
        var warning = arena.Game.World.Content.LoadTemplate("Enemies/Common/SpawnFlash")!;
        var summon = new EnemySummonEnemiesState { wayPointsManager = path, enemies = [soldier], feedBackPrefab = warning, maxEnemiesNumber = 5 };
        var summoner = Enemy(arena, 10f, 0f, summon);

        summoner.ExecuteState(summon);
        arena.Game.Seconds(0.2f);
        Assert.Equal(1, Count<EnemyBehaviour>());
        // Counts include the summoner: at 0.2 s only the warning can have appeared, and by 0.4 s
        // the first soldier has joined. After another second there are four, the summoner and
        // three soldiers.
        arena.Game.Seconds(0.2f);
        Assert.Equal(2, Count<EnemyBehaviour>());
        arena.Game.Seconds(1f);

        var summoned = new List<EnemyBehaviour>();
        SceneObject.FindObjectsOfType(summoned);
        Assert.Equal(4, summoned.Count);
        foreach (var enemy in summoned)
        {
            // The path points run from x = 3 to 7, with half a unit allowed on either side.
            Assert.True(enemy == summoner || enemy.Transform.Position.X is >= 2.5f and <= 7.5f);
        }
        arena.Spawn("KatanaSoldier", 20f, 0f, false);
        arena.Spawn("KatanaSoldier", 21f, 0f, false);
        // Two more soldiers make six enemies against a maximum of five. They stand far away, so
        // distance does not exempt them from the count.
        Assert.False(summon.StateCanBeExecuted());
    }

    private static int Count<T>()
        where T : class
    {
        var found = new List<T>();
        SceneObject.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>
    /// Parents the points to the holder before adding the manager, so that they are in place when
    /// it is created.
    /// </summary>
    private static WayPointsManager Path(params (float X, float Y)[] points)
    {
        var holder = new SceneObject("Path");
        foreach (var (x, y) in points)
        {
            var point = new SceneObject("Point");
            point.Transform.SetParent(holder.Transform, keepWorldPose: false);
            point.Transform.Position = new Vector3(x, y, 0f);
        }
        return holder.AddComponent<WayPointsManager>();
    }

    /// <summary>
    /// The holder stays inactive until body and state are attached, so the enemy is created
    /// complete. The kinematic body keeps gravity from pulling down an enemy placed in the air.
    /// </summary>
    private static TestEnemy Enemy(EnemyArena arena, float x, float y, EnemyState state)
    {
        var holder = new SceneObject("Enemy") { Layer = Game.Level.GameLayers.Enemy };
        holder.Transform.Position = new Vector3(x, y, 0f);
        holder.SetActive(false);
        holder.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        var enemy = holder.AddComponent<TestEnemy>();
        holder.AddComponent(state);
        holder.SetActive(true);
        enemy.OnVisible();
        arena.Game.Step(2);
        return enemy;
    }
}
