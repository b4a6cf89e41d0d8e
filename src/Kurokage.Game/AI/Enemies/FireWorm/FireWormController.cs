namespace Kurokage.Game.AI.Enemies.FireWorm;

/// <summary>Crawls towards the ninja and spits fire.</summary>
public sealed class FireWormController : SequentialEnemy
{
}
