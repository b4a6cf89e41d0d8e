namespace Kurokage.Game.AI.Enemies.Bat;

/// <summary>Flutters after the ninja wherever it goes and bites on contact.</summary>
public sealed class BatController : SingleStateEnemy
{
}
