/*
 * Drives a TestEnemy by calling OnVisible and OnInvisible directly, then steps the world and reads
 * its flags, tag and health. Being seen makes the enemy active at once and awake after its mode's
 * wait; being unseen starts the wait for sleep. Tests of waking spawn the ninja first, because an
 * awake enemy without a player goes inactive. Where the running state matters, a ProbeState counts
 * its exits, so that sleep, death and game over can each be shown to leave it exactly once.
 */
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>The enemy core: waking and sleeping by visibility, facing, damage, the shield, weak points and death.</summary>
public class EnemyBehaviourTests
{
    /// <summary>
    /// Pins the wait to the exact step: still asleep after frames - 1 steps, awake after one more.
    /// With NormalAwake that is zero steps and then one, so OnVisible itself only makes the enemy
    /// active and the next step wakes it. The last mode is expected to take 240 steps, which is
    /// four seconds at sixty steps a second.
    /// </summary>
    [Theory]
    [InlineData(EnemyAwakeMode.NormalAwake, 1)]
    [InlineData(EnemyAwakeMode.AwakeAfterASecond, 60)]
    [InlineData(EnemyAwakeMode.AwakeAfterThreeSeconds, 180)]
    [InlineData(EnemyAwakeMode.AwakeAfterFiveSeconds, 240)]
    public void A_seen_enemy_wakes_after_its_mode_s_wait_and_is_then_tagged_as_an_enemy(EnemyAwakeMode mode, int frames)
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        var enemy = TestEnemy.Create(e => e.enemyAwakeMode = mode);
        Assert.Equal("InactiveEnemy", enemy.Tag);

        enemy.OnVisible();
        Assert.True(enemy.enemyIsActive);
        game.Step(frames - 1);
        Assert.False(enemy.enemyIsAwake);
        game.Step();

        Assert.True(enemy.enemyIsAwake);
        Assert.Equal("Enemy", enemy.Tag);
        Assert.Equal(1, enemy.Awakenings);
    }

    /// <summary>
    /// The second awakening comes straight from OnVisible, with no step between, although the enemy
    /// is awake already. Whatever an enemy does on waking must therefore bear being run twice.
    /// </summary>
    [Fact]
    public void An_always_awake_enemy_wakes_at_creation_and_once_more_when_first_seen()
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        var enemy = TestEnemy.Create(e => e.enemyAwakeMode = EnemyAwakeMode.AlwaysAwake);
        Assert.Equal(1, enemy.Awakenings);
        Assert.Equal("Enemy", enemy.Tag);

        enemy.OnVisible();

        Assert.Equal(2, enemy.Awakenings);
    }

    [Fact]
    public void An_enemy_off_screen_falls_asleep_after_its_wait_leaving_its_state_unless_it_is_seen_again_first()
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        var state = new ProbeState();
        var enemy = TestEnemy.Create(e => { e.sequential = true; e.enemySleepMode = EnemySleepMode.SleepAfterTwoSeconds; }, state);
        enemy.OnVisible();
        game.Step(2);

        // Back on screen during the wait: it stays awake.
        enemy.OnInvisible();
        // One second of the two has passed when the enemy is seen again. The two visible seconds
        // that follow would outlast the old wait, so staying awake shows that it was cancelled and
        // not merely delayed.
        game.Seconds(1f);
        enemy.OnVisible();
        game.Seconds(2f);
        Assert.True(enemy.enemyIsAwake);
        Assert.Equal("Enemy", enemy.Tag);

        enemy.OnInvisible();
        // The wait counts from the latest OnInvisible, so a full two seconds are needed again.
        game.Seconds(2f);

        Assert.False(enemy.enemyIsAwake || enemy.enemyIsActive);
        Assert.Equal("InactiveEnemy", enemy.Tag);
        // Sleep exits the running state, clears it and marks it finished, so nothing is left half
        // done for the next waking.
        Assert.Null(enemy.currentState);
        Assert.True(enemy.stateFinished);
        Assert.Equal(1, state.Exits);
    }

    [Theory]
    [InlineData(EnemySleepMode.NeverSleep, true)]
    [InlineData(EnemySleepMode.DestroyAfterSleep, false)]
    public void An_enemy_that_never_sleeps_stays_awake_off_screen_and_one_destroyed_by_sleep_is_gone(EnemySleepMode mode, bool remains)
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        var enemy = TestEnemy.Create(e => e.enemySleepMode = mode);
        enemy.OnVisible();
        game.Step(2);

        enemy.OnInvisible();
        game.Seconds(1f);

        Assert.Equal(remains, !enemy.SceneObject.IsDestroyed);
        // Holds for the destroyed enemy too: removal takes the place of falling asleep, so its
        // awake flag is never cleared.
        Assert.True(enemy.enemyIsAwake);
    }

    [Fact]
    public void Without_a_player_an_awake_enemy_goes_inactive_and_wakes_again_when_next_seen()
    {
        using var game = GameWorld.Create();
        var ninja = game.SpawnNinja(-10f, 0f);
        var enemy = TestEnemy.Create();
        enemy.OnVisible();
        game.Step(2);

        Kurokage.Engine.SceneObject.Destroy(ninja.SceneObject);
        game.Step(2);
        // The active flag must drop as well as the awake one, so that the next OnVisible starts a
        // new waking, counted below as the second.
        Assert.False(enemy.enemyIsAwake || enemy.enemyIsActive);

        game.SpawnNinja(-10f, 0f);
        enemy.OnVisible();
        game.Step(2);
        Assert.Equal(2, enemy.Awakenings);
    }

    /// <summary>
    /// The turn is decided at once but carried out later: after 6 steps (0.1 s) the rotation is
    /// still 0, and by step 8 it is 180 degrees about Y. That rotation points the transform's right
    /// axis towards negative x, where the ninja stands.
    /// </summary>
    [Fact]
    public void An_enemy_chasing_a_target_turns_to_it_a_tenth_of_a_second_after_deciding()
    {
        using var game = GameWorld.Create();
        var ninja = game.SpawnNinja(-5f, 0f);
        var enemy = TestEnemy.Create();
        enemy.OnVisible();
        game.Step(2);

        enemy.SetLookAtPlayer();
        game.Step(6);
        Assert.Equal(0f, enemy.rotation.Y);
        game.Step(2);

        Assert.Equal(180f, enemy.rotation.Y);
        Assert.False(enemy.isLookingRight);
        Assert.True(enemy.Transform.Right.X < 0f);
    }

    /// <summary>
    /// The enemy is never made visible here, so the shield has to count down while it sleeps.
    /// Health goes from 30 to 20, stays at 20 under the shield, and drops to 10 once the one second
    /// is over.
    /// </summary>
    [Fact]
    public void Hits_lower_health_but_a_raised_shield_stops_them_until_its_time_runs_out_even_asleep()
    {
        using var game = GameWorld.Create();
        var enemy = TestEnemy.Create(e => e.health = 30);

        enemy.TakeDamage(10);
        Assert.Equal(20, enemy.health);
        enemy.ActivateShield(1f);
        enemy.TakeDamage(10);
        Assert.Equal(20, enemy.health);

        game.Seconds(1.1f);
        Assert.False(enemy.enemyHasShieldActivated);
        enemy.TakeDamage(10);
        Assert.Equal(10, enemy.health);
    }

    /// <summary>
    /// With useWeakPoints set, neither the direct hit nor the call to Die changes anything: health
    /// stays at 20 until the weak point takes 5 from it.
    /// </summary>
    [Fact]
    public void An_enemy_hurt_only_through_weak_points_ignores_direct_hits_and_no_enemy_dies_on_request()
    {
        using var game = GameWorld.Create();
        var enemy = TestEnemy.Create(e => { e.health = 20; e.useWeakPoints = true; });

        enemy.TakeDamage(10);
        enemy.Die();
        Assert.Equal(20, enemy.health);
        enemy.TakeDamageFromWeakPoint(5);

        Assert.Equal(15, enemy.health);
        Assert.False(enemy.enemyIsDead);
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_once_counts_one_kill_leaves_the_state_and_removes_the_enemy()
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        // Kills are counted in the current mission record, so one has to be set before the enemy
        // dies.
        game.Manager.currentRecord = new MissionRecordData();
        var state = new ProbeState();
        var enemy = TestEnemy.Create(e => { e.health = 20; e.sequential = true; }, state);
        enemy.OnVisible();
        game.Step(2);

        enemy.TakeDamage(10);
        Assert.False(enemy.enemyIsDead);
        // Brings health from 10 to exactly 0, which is enough to kill. The two hits after it
        // arrive in the same step, before the removal is checked, and must neither count a second
        // kill nor exit the state again.
        enemy.TakeDamage(10);
        enemy.TakeDamage(10);
        enemy.TakeDamageFromWeakPoint(10);
        game.Step();

        Assert.True(enemy.enemyIsDead);
        Assert.Equal(1, game.Manager.currentRecord.killedEnemies);
        Assert.Equal(1, state.Exits);
        Assert.True(enemy.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Enemies_stop_updating_at_game_over_and_fall_back_to_their_idle_state_once()
    {
        using var game = GameWorld.Create();
        game.SpawnNinja(-10f, 0f);
        var attack = new ProbeState { initialState = true };
        var idle = new IdleProbe();
        var holder = new Kurokage.Engine.SceneObject("TestEnemy");
        // Kept inactive until both states are attached, so that the enemy finds them when its
        // creation hook runs.
        holder.SetActive(false);
        var enemy = holder.AddComponent<TestEnemy>();
        enemy.sequential = true;
        holder.AddComponent(attack);
        holder.AddComponent(idle);
        holder.SetActive(true);
        enemy.OnVisible();
        game.Step(3);
        // Taken just before game over; an equal count afterwards shows that the attack got no
        // further update, not even in the step that switches to idle.
        var updates = attack.Updates;

        game.Manager.gameState = GameState.GameOver;
        game.Step(10);

        Assert.Same(idle, enemy.currentState);
        Assert.True(enemy.inIdle);
        Assert.Equal(updates, attack.Updates);
        // Ten steps pass at game over, yet the attack is left just once: the fall back to idle is
        // not repeated each step.
        Assert.Equal(1, attack.Exits);
    }

    private sealed class IdleProbe : Kurokage.Game.AI.States.Walking.EnemyIdleState;
}
