namespace Kurokage.Game.AI.Enemies.FlyDemon;

/// <summary>Hangs in the air, then swoops through the ninja and climbs away.</summary>
public sealed class FlyDemonController : SequentialEnemy
{
}
