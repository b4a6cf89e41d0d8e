namespace Kurokage.Game.AI.Enemies.DroneZapper;

/// <summary>A drone that flies at the ninja and zaps it at close range.</summary>
public sealed class DroneZapperController : SequentialEnemy
{
}
