using Kurokage.Engine;
using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.Tests.AI;

/// <summary>An enemy kind made in code that counts its hooks; with <see cref="sequential"/> it cycles its states.</summary>
internal sealed class TestEnemy : EnemyBehaviour
{
    public bool sequential;

    public int Awakenings { get; private set; }

    public override void OnEnemyAwake()
    {
        Awakenings++;
        if (sequential)
        {
            ExecuteDefaultState();
        }
    }

    public override void OnEnemyUpdate()
    {
        if (sequential)
        {
            TryExecuteNextState();
        }
    }

    public void RunRandomScheduler() => TryExecuteRandomState();

    /// <summary>An enemy at (x, 0) with the given states, configured before its creation hook runs.</summary>
    public static TestEnemy Create(Action<TestEnemy>? configure = null, params ProbeState[] states)
    {
        var holder = new SceneObject("TestEnemy");
        holder.SetActive(false);
        var enemy = holder.AddComponent<TestEnemy>();
        foreach (var state in states)
        {
            holder.AddComponent(state);
        }
        configure?.Invoke(enemy);
        holder.SetActive(true);
        return enemy;
    }
}

/// <summary>A state that counts its entries, updates and exits.</summary>
internal sealed class ProbeState : EnemyState
{
    public int Entries { get; private set; }

    public int Updates { get; private set; }

    public int Exits { get; private set; }

    public bool CurrentWhenEntered { get; private set; }

    public override void OnEnterState()
    {
        Entries++;
        CurrentWhenEntered = isCurrentState;
    }

    public override void OnUpdateState() => Updates++;

    public override void OnExitState() => Exits++;
}
