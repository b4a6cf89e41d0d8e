namespace Kurokage.Game.AI.Enemies;

/// <summary>An enemy that does one thing for ever: it starts its initial state on waking and stays in it.</summary>
public abstract class SingleStateEnemy : EnemyBehaviour
{
    public override void OnEnemyAwake() => ExecuteDefaultState();

    public override void OnEnemyUpdate()
    {
    }
}
