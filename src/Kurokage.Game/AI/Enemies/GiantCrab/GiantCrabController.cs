namespace Kurokage.Game.AI.Enemies.GiantCrab;

/// <summary>Armoured and slow: it sidles at the ninja and spits bubbles.</summary>
public sealed class GiantCrabController : SequentialEnemy
{
}
