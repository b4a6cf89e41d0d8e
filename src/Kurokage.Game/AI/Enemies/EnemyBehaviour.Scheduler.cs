using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies;

/// <summary>Starting and leaving states, and the schedulers that pick the next one.</summary>
public abstract partial class EnemyBehaviour
{
    private const int RandomAttempts = 10;

    /// <summary>
    /// Starts <paramref name="state"/> unless it refuses: a run-once state already run, a state its own rule turns
    /// down, a forced-only, restoring or inactive state. The running state is left only once the new one is accepted,
    /// so a refusal leaves the enemy doing what it did.
    /// </summary>
    public void ExecuteState(EnemyState? state)
    {
        if (state == null)
        {
            return;
        }
        if (!state!.StateCanBeExecuted())
        {
            state.tryExecutionTimes++;
            return;
        }
        if (state.IsOnlyExternExecution() || state.IsInactive() || state.StateIsBeingRestoring())
        {
            return;
        }
        Start(state);
    }

    /// <summary>Starts <paramref name="state"/> even when it is forced-only or restoring; only an inactive state refuses.</summary>
    public void ForceExecutionState(EnemyState? state)
    {
        if (state == null)
        {
            return;
        }
        if (!state!.StateCanBeExecuted())
        {
            state.tryExecutionTimes++;
            return;
        }
        if (state.IsInactive())
        {
            return;
        }
        Start(state);
    }

    /// <summary>Called by states when their work is done; the enemy kind's update then picks the next.</summary>
    public void StateFinished() => stateFinished = true;

    public void ExecuteNextState()
    {
        if (enemyStates.Count == 0)
        {
            return;
        }
        currentStateIndex = (currentStateIndex + 1) % enemyStates.Count;
        ExecuteState(enemyStates[currentStateIndex]);
    }

    /// <summary>
    /// The sequential scheduler: once the current state has finished, the next in component order. A state that
    /// refuses leaves the flag set, so each frame tries the one after it until one starts.
    /// </summary>
    public void TryExecuteNextState()
    {
        if (!stateFinished || enemyStates.Count == 0)
        {
            return;
        }
        currentStateIndex++;
        if (currentStateIndex >= enemyStates.Count)
        {
            currentStateIndex = 0;
        }
        ExecuteState(enemyStates[currentStateIndex]);
    }

    internal void ForceExecuteState<T>()
        where T : EnemyState
    {
        if (Find<T>() is { } state)
        {
            currentStateName = state.Name;
            ForceExecutionState(state);
        }
    }

    protected void ExecuteState<T>()
        where T : EnemyState
    {
        if (Find<T>() is { } state)
        {
            currentStateName = state.Name;
            ExecuteState(state);
        }
    }

    protected bool CurrentStateIs<T>()
        where T : EnemyState => currentState is T;

    protected bool StateFinished<T>()
        where T : EnemyState => currentState is T && stateFinished;

    protected bool CurrentStateFinished() => currentState != null && stateFinished;

    /// <summary>The first state marked initial, else the first state.</summary>
    protected void ExecuteDefaultState()
    {
        currentStateIndex = 0;
        EnemyState? initial = null;
        for (var i = 0; i < enemyStates.Count; i++)
        {
            if (enemyStates[i].initialState)
            {
                initial = enemyStates[i];
                currentStateIndex = i;
                break;
            }
        }
        if (initial is null && enemyStates.Count > 0)
        {
            initial = enemyStates[0];
        }
        ExecuteState(initial);
    }

    /// <summary>The random scheduler: once the current state has finished, any state but the one run last.</summary>
    protected void TryExecuteRandomState()
    {
        if (!stateFinished || enemyStates.Count == 0)
        {
            return;
        }
        for (var attempt = 0; attempt < RandomAttempts; attempt++)
        {
            var candidate = enemyStates[World.Current.Random.Range(0, enemyStates.Count)];
            if (candidate != previousState)
            {
                ExecuteState(candidate);
                return;
            }
        }
    }

    protected void ExecuteRandomState()
    {
        if (enemyStates.Count > 0)
        {
            ExecuteState(enemyStates[World.Current.Random.Range(0, enemyStates.Count)]);
        }
    }

    protected void ExecuteRandomStateExecptCurrent()
    {
        var candidates = 0;
        foreach (var state in enemyStates)
        {
            candidates += state.isCurrentState ? 0 : 1;
        }
        if (candidates == 0)
        {
            return;
        }
        var pick = World.Current.Random.Range(0, candidates);
        foreach (var state in enemyStates)
        {
            if (!state.isCurrentState && pick-- == 0)
            {
                ExecuteState(state);
                return;
            }
        }
    }

    /// <summary>At game over an awake enemy stops where it is and plays its idle state, which no longer updates.</summary>
    protected void TryToPutInIdle()
    {
        EnemyIdleState? idle = null;
        foreach (var state in enemyStates)
        {
            if (state is EnemyIdleState found)
            {
                idle = found;
                break;
            }
        }
        if (idle is null)
        {
            return;
        }
        CancelWaits();
        ExecuteState(idle);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
        }
        inIdle = true;
    }

    private void Start(EnemyState state)
    {
        if (currentState is { } running)
        {
            running.Leave();
        }
        stateFinished = false;
        currentState = state;
        state.SetEnemyGameObject(this);
        state.OnExecuteState();
        state.SetIsCurrentState(true);
        previousState = state;
    }

    private T? Find<T>()
        where T : EnemyState
    {
        var state = GetComponent<T>();
        if (state is null)
        {
            EngineConsole.Log("COMPONENT " + typeof(T).Name + " IS NOT ATTACHED TO " + Name);
        }
        return state;
    }
}
