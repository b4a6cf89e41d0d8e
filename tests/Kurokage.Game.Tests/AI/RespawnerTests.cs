/*
 * Switches a spawn point on and off through OnVisible and OnInvisible and watches currentEnemy. An
 * enemy appears about two seconds after the point is seen, flies to the post if one is set, and is
 * replaced after its death. The Respawner helper builds the point fully configured before
 * activating it.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;
using Kurokage.Game.AI.Enemies.RoboCopter;
using Kurokage.Game.AI.SpawnSystem;

namespace Kurokage.Game.Tests.AI;

/// <summary>A spawn point keeps one enemy alive while it is on screen, and sends a flyer to its post.</summary>
public class RespawnerTests
{
    [Fact]
    public void A_visible_spawn_point_makes_its_enemy_after_the_delay_sends_it_to_its_post_and_replaces_it_when_killed()
    {
        using var arena = EnemyArena.Open(godMode: true);
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(2f, 5f, 3f);
        var spawner = Respawner(arena, "Enemies/RoboCopter", post.Transform);
        // The post was placed at z = 3; creating the spawn point has already moved it onto the
        // plane of play.
        Assert.Equal(0f, post.Transform.Position.Z);

        spawner.OnVisible();
        // Sampling at 1.9 s and again at 2.1 s brackets the delay of two seconds.
        arena.Game.Seconds(1.9f);
        Assert.Null(spawner.currentEnemy);
        arena.Game.Seconds(0.2f);
        var copter = spawner.currentEnemy!.GetComponent<RoboCopterController>()!;
        arena.Game.Seconds(2.1f);
        Assert.IsType<RoboCopterRedFlyToPositionState>(copter.currentState);
        Assert.True(arena.Game.StepUntil(() => Vector2.Distance(copter.Transform.Position2D, new Vector2(2f, 5f)) < 0.3f, 3f));

        copter.TakeDamage(100);
        arena.Game.Seconds(2.1f);
        Assert.NotNull(spawner.currentEnemy);
        // The slot must hold a new enemy, not a leftover reference to the killed one.
        Assert.NotSame(copter.SceneObject, spawner.currentEnemy);
    }

    [Fact]
    public void A_spawn_point_that_leaves_the_screen_during_its_wait_makes_nothing_and_starts_the_wait_over()
    {
        using var arena = EnemyArena.Open(godMode: true);
        var spawner = Respawner(arena, "Enemies/KatanaSoldier", null);

        spawner.OnVisible();
        arena.Game.Seconds(1.5f);
        spawner.OnInvisible();
        // 2.5 s have now passed since the point was first seen, so a wait that ran on off screen
        // would have made its enemy.
        arena.Game.Seconds(1f);
        Assert.Null(spawner.currentEnemy);

        spawner.OnVisible();
        arena.Game.Seconds(1.5f);
        // 1.5 s on screen before and 1.5 s now would add up to three, so an empty slot shows that
        // the earlier time is not carried over.
        Assert.Null(spawner.currentEnemy);
        arena.Game.Seconds(0.6f);
        Assert.NotNull(spawner.currentEnemy);
    }

    private static Respawner Respawner(EnemyArena arena, string enemy, Transform? post)
    {
        var holder = new SceneObject("Spawner");
        holder.Transform.Position = new Vector3(6f, 4f, 2f);
        // Prefab and post are set while the object is inactive, because the post is already
        // adjusted at creation.
        holder.SetActive(false);
        var spawner = holder.AddComponent<Respawner>();
        spawner.enemyPrefab = arena.Game.World.Content.LoadTemplate(enemy);
        spawner.targetPosition = post;
        holder.SetActive(true);
        return spawner;
    }
}
