namespace Kurokage.Game.AI.Enemies.Skeleton;

/// <summary>Walks back and forth between walls and edges; touching it hurts.</summary>
public sealed class SkeletonController : SingleStateEnemy
{
}
