namespace Kurokage.Game.AI.Enemies.Zombie;

/// <summary>A corpse that stands where it was left and hurts whoever walks into it.</summary>
public sealed class ZombieController : EnemyBehaviour
{
    public override void OnEnemyAwake()
    {
    }

    public override void OnEnemyUpdate()
    {
    }
}
