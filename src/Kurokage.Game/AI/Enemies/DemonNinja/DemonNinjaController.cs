namespace Kurokage.Game.AI.Enemies.DemonNinja;

/// <summary>A rival ninja: it glows, dashes at the ninja with a cut, then closes in for another.</summary>
public sealed class DemonNinjaController : SequentialEnemy
{
}
