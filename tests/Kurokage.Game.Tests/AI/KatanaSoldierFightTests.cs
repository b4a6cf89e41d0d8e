/*
 * Plays out the duel in an EnemyArena with the ninja at the origin and the soldier to its right.
 * One test leaves the ninja idle and times the soldier's approach and cut; the other taps the
 * sword key until the soldier dies.
 */
using Kurokage.Engine.Input;
using Kurokage.Game.AI.Enemies.KatanaSoldier;

namespace Kurokage.Game.Tests.AI;

/// <summary>The ninja against one katana soldier: it wakes on screen, runs in, cuts with a tell, and dies to the sword.</summary>
public class KatanaSoldierFightTests
{
    [Fact]
    public void A_soldier_left_alone_wakes_on_screen_runs_in_and_cuts_the_ninja_after_a_visible_wind_up()
    {
        using var arena = EnemyArena.Open();
        var soldier = arena.Spawn<KatanaSoldierController>("KatanaSoldier", 6f);
        var health = arena.Ninja.health;

        Assert.True(arena.Game.StepUntil(() => soldier.currentState is KatanaSoldierAttack, 4f));
        Assert.Equal("Enemy", soldier.Tag);
        Assert.InRange(soldier.Transform.Position.X, 0.8f, 1.3f);
        // No damage may fall in the first 0.3 s of the attack, and it must fall within the next
        // 0.3 s, which places the cut between 0.3 and 0.6 s after the attack starts.
        arena.Game.Seconds(0.3f);
        Assert.Equal(health, arena.Ninja.health);

        Assert.True(arena.Game.StepUntil(() => arena.Ninja.health < health, 0.3f));
    }

    [Fact]
    public void Three_cuts_of_the_sword_kill_it_once_leaving_its_body_and_counting_the_kill()
    {
        using var arena = EnemyArena.Open();
        var soldier = arena.Spawn<KatanaSoldierController>("KatanaSoldier", 1.2f);
        // Fetched before the fight, because the soldier itself is destroyed when it dies.
        var body = soldier.deadBody!;

        var swings = 0;
        // The limit of ten swings ends the loop if the soldier cannot be killed.
        while (!soldier.enemyIsDead && swings < 10)
        {
            arena.Game.Tap(Key.X);
            arena.Game.Seconds(0.45f);
            swings++;
        }
        arena.Game.Step();

        Assert.Equal(3, swings);
        Assert.True(soldier.SceneObject.IsDestroyed);
        Assert.Equal(1, arena.Record.killedEnemies);
        Assert.True(body.ActiveInHierarchy);
        Assert.Equal(7, arena.Ninja.health);
    }
}
