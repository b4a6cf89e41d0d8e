/*
 * Checks the rules for starting and leaving an enemy's states, using probes that count their
 * entries, updates and exits. Awake builds an enemy with the given states and wakes it. With
 * sequential on, the scheduler has then started the default state; with it off, the test starts
 * states itself through ExecuteState or ForceExecutionState. Timing is checked by sampling shortly
 * before and after the moment a delay should end.
 */
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI;

/// <summary>Starting and leaving states: delays, exit and restore times, run-once and forced-only states, the schedulers.</summary>
public class EnemyStateTests
{
    [Fact]
    public void A_delayed_state_enters_after_its_delay_as_the_current_state_but_never_if_it_was_replaced_first()
    {
        using var game = GameWorld.Create();
        var delayed = new ProbeState { stateExecuteDelay = 0.5f };
        var other = new ProbeState();
        var enemy = Awake(game, false, delayed, other);

        enemy.ExecuteState(delayed);
        game.Seconds(0.3f);
        Assert.Equal(0, delayed.Entries);
        Assert.Equal(0, delayed.Updates);
        game.Seconds(0.3f);
        // 0.6 s have passed, beyond the delay of 0.5 s. Until then the state was neither entered
        // nor updated.
        Assert.Equal(1, delayed.Entries);
        Assert.True(delayed.CurrentWhenEntered);

        enemy.ExecuteState(delayed);
        game.Seconds(0.2f);
        // Replaces the delayed state 0.2 s into its second wait. The pending entry would fall due
        // 0.3 s later, well within the following second, so the count staying at 1 shows that it
        // was dropped.
        enemy.ExecuteState(other);
        game.Seconds(1f);
        Assert.Equal(1, delayed.Entries);
        // A state without a delay is entered before it is recorded as the current one, unlike a
        // delayed state. Entry code cannot rely on currentState in both cases.
        Assert.False(other.CurrentWhenEntered);
    }

    [Fact]
    public void A_state_with_an_exit_time_finishes_that_long_after_entering_but_a_left_one_never_marks_the_next()
    {
        using var game = GameWorld.Create();
        var timed = new ProbeState { stateExitTime = 2f };
        var other = new ProbeState();
        var enemy = Awake(game, false, timed, other);

        enemy.ExecuteState(timed);
        game.Seconds(1.9f);
        Assert.False(enemy.stateFinished);
        game.Seconds(0.2f);
        Assert.True(enemy.stateFinished);

        enemy.ExecuteState(timed);
        game.Seconds(1f);
        enemy.ExecuteState(other);
        game.Seconds(2f);
        // The first state was left after 1 s, so its 2 s exit timer would have run out during this
        // wait. stateFinished belongs to the enemy and not to the state, so a leftover timer would
        // end a state that has no exit time of its own.
        Assert.False(enemy.stateFinished);
    }

    /// <summary>
    /// The restore time starts when a state is left. At 2 s of 3 an ordinary start is refused
    /// without an error and the other state stays current, while a forced start goes through.
    /// </summary>
    [Fact]
    public void A_left_state_restores_for_its_time_refusing_ordinary_starts_but_not_forced_ones_and_restores_afresh_when_left_again()
    {
        using var game = GameWorld.Create();
        var restoring = new ProbeState { stateRestoreTime = 3f };
        var other = new ProbeState();
        var enemy = Awake(game, false, restoring, other);

        enemy.ExecuteState(restoring);
        enemy.ExecuteState(other);
        game.Seconds(2f);
        enemy.ExecuteState(restoring);
        Assert.Same(other, enemy.currentState);

        enemy.ForceExecutionState(restoring);
        Assert.Same(restoring, enemy.currentState);
        // Left twice in a row: the restore time starts over and then ends.
        enemy.ExecuteState(other);
        enemy.ForceExecutionState(other);
        game.Seconds(3.1f);
        enemy.ExecuteState(restoring);
        Assert.Same(restoring, enemy.currentState);
    }

    /// <summary>
    /// Once a run-once state has run, even a forced start is refused, and both refusals are
    /// counted. The refusal has to be decided before the running state is exited, or the enemy
    /// would be left without a working state.
    /// </summary>
    [Fact]
    public void A_refused_start_leaves_the_running_state_running_and_a_run_once_state_counts_its_refusals()
    {
        using var game = GameWorld.Create();
        var once = new ProbeState { canBeExecutedOnce = true };
        var running = new ProbeState();
        var enemy = Awake(game, false, once, running);
        enemy.ExecuteState(once);
        enemy.ExecuteState(running);

        enemy.ExecuteState(once);
        enemy.ForceExecutionState(once);

        Assert.Same(running, enemy.currentState);
        Assert.True(running.isCurrentState);
        Assert.Equal(0, running.Exits);
        Assert.Equal(2, once.tryExecutionTimes);
    }

    [Fact]
    public void The_sequential_scheduler_skips_forced_only_and_inactive_states_and_wraps_to_the_first()
    {
        using var game = GameWorld.Create();
        var first = new ProbeState { initialState = true, stateExitTime = 0.1f };
        var forcedOnly = new ProbeState { onlyExternExecution = true };
        var inactive = new ProbeState { stateInactive = true };
        var last = new ProbeState { stateExitTime = 0.1f };
        var enemy = Awake(game, true, first, forcedOnly, inactive, last);
        Assert.Same(first, enemy.currentState);

        game.Seconds(1f);

        Assert.Equal(0, forcedOnly.Entries + inactive.Entries);
        // With exit times of 0.1 s the two eligible states alternate several times in a second.
        // The bounds are low to leave room for the steps spent between states; three entries of
        // the first prove the wrap.
        Assert.True(first.Entries >= 3 && last.Entries >= 2, $"{first.Entries} / {last.Entries}");
    }

    [Fact]
    public void The_default_state_is_the_first_marked_initial_or_else_the_first_one()
    {
        using var game = GameWorld.Create();
        var a = new ProbeState();
        var b = new ProbeState { initialState = true };
        var marked = Awake(game, true, a, b);
        Assert.Same(b, marked.currentState);
        // The index counts states in the order they were added, so the second one has index 1.
        Assert.Equal(1, marked.currentStateIndex);

        var c = new ProbeState();
        var d = new ProbeState();
        var unmarked = Awake(game, true, c, d);
        Assert.Same(c, unmarked.currentState);
    }

    [Fact]
    public void The_random_scheduler_never_repeats_the_state_run_last_so_a_single_state_runs_only_once()
    {
        using var game = GameWorld.Create();
        var only = new ProbeState { stateExitTime = 0.1f };
        var enemy = Awake(game, false, only);
        enemy.ExecuteState(only);
        // Lets the state pass its 0.1 s exit time, so that it is refused for having run last and
        // not for still running.
        game.Seconds(0.2f);

        for (var i = 0; i < 20; i++)
        {
            enemy.RunRandomScheduler();
            game.Step();
        }

        Assert.Equal(1, only.executionTimes);
    }

    /// <summary>
    /// Creates an enemy with the states in the given order and steps twice, one more than an
    /// ordinary waking needs.
    /// </summary>
    private static TestEnemy Awake(GameWorld game, bool sequential, params ProbeState[] states)
    {
        // A test may wake two enemies in one world, and they share one ninja.
        if (Kurokage.Game.Player.NinjaController.existing is null)
        {
            game.SpawnNinja(-10f, 0f);
        }
        var enemy = TestEnemy.Create(e => e.sequential = sequential, states);
        enemy.OnVisible();
        game.Step(2);
        return enemy;
    }
}
