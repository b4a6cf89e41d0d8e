namespace Kurokage.Game.AI.Enemies.RoboCopter;

/// <summary>Bobs in the air and drops bombs; brought in by a spawner, it first flies to its post.</summary>
public sealed class RoboCopterController : SequentialEnemy
{
}
