namespace Kurokage.Game.AI.Enemies.HellToad;

/// <summary>Hops back and forth along its ground; touching it hurts.</summary>
public sealed class HellToadController : SingleStateEnemy
{
}
