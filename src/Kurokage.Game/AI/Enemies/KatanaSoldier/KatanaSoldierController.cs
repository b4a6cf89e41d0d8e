namespace Kurokage.Game.AI.Enemies.KatanaSoldier;

/// <summary>A foot soldier: waits, runs at the ninja, cuts once, and again.</summary>
public sealed class KatanaSoldierController : SequentialEnemy
{
}
