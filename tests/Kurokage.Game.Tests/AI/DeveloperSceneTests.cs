/*
 * Loads whole scenes into a game world, runs them for simulated time and counts what their enemies
 * did. The bestiary test drives the pad and samples after each step, because being awake or having
 * a spawned enemy is a passing condition. The horde test samples just once, after ten seconds.
 */
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.AI.SpawnSystem;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>The enemies' developer scenes: the bestiary shows every enemy at work to a ninja walking past, the horde keeps 44 awake.</summary>
public class DeveloperSceneTests
{
    /// <summary>
    /// Runs 3600 steps, a minute at sixty steps a second, and collects each enemy and spawn point
    /// once however many frames it qualifies on. The enemy list is taken before the run, so what
    /// the spawn points make later is not part of the 25.
    /// </summary>
    [Fact]
    public void A_ninja_running_through_the_bestiary_wakes_every_enemy_and_both_spawn_points_make_theirs()
    {
        using var game = GameWorld.InScene(null, "Bestiary");
        var enemies = new List<EnemyBehaviour>();
        SceneObject.FindObjectsOfType(enemies);
        var spawners = new List<Respawner>();
        SceneObject.FindObjectsOfType(spawners);
        var woke = new HashSet<EnemyBehaviour>();
        var spawned = new HashSet<Respawner>();

        game.Pad.Horizontal = 1;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            // Jumps every three quarters of a second carry it over the pens' low walls.
            if (frame % 45 == 20)
            {
                // Held for ten of every 45 frames; the release makes the next press a new one.
                game.Pad.Hold(Key.Z);
            }
            else if (frame % 45 == 30)
            {
                game.Pad.Release(Key.Z);
            }
            game.Step();
            foreach (var enemy in enemies)
            {
                if (enemy != null && enemy.enemyIsAwake)
                {
                    woke.Add(enemy);
                }
            }
            foreach (var spawner in spawners)
            {
                if (spawner.currentEnemy != null)
                {
                    spawned.Add(spawner);
                }
            }
        }

        Assert.Equal(25, enemies.Count);
        Assert.Equal(enemies.Count, woke.Count);
        Assert.Equal(2, spawned.Count);
    }

    [Fact]
    public void The_horde_keeps_forty_four_enemies_awake_on_one_screen_and_the_ninja_standing()
    {
        using var game = GameWorld.InScene(null, "Horde");
        game.Seconds(10f);

        var enemies = new List<EnemyBehaviour>();
        SceneObject.FindObjectsOfType(enemies);
        var awake = 0;
        foreach (var enemy in enemies)
        {
            awake += enemy.enemyIsAwake ? 1 : 0;
        }

        Assert.Equal(44, enemies.Count);
        // All 44 must still exist, but up to four may be asleep at the sampled moment.
        Assert.True(awake >= 40, $"{awake} awake");
        Assert.NotNull(Game.Player.NinjaController.existing);
    }
}
