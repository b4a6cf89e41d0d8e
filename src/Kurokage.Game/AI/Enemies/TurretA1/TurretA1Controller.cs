namespace Kurokage.Game.AI.Enemies.TurretA1;

/// <summary>Rises out of the floor once, then fires at the ninja after a flash.</summary>
public sealed class TurretA1Controller : SequentialEnemy
{
}
