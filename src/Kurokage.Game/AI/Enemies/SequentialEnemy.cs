namespace Kurokage.Game.AI.Enemies;

/// <summary>The usual enemy: it starts its initial state on waking, then runs its states in component order, each until it finishes.</summary>
public abstract class SequentialEnemy : EnemyBehaviour
{
    public override void OnEnemyAwake() => ExecuteDefaultState();

    public override void OnEnemyUpdate() => TryExecuteNextState();
}
