namespace Kurokage.Game.AI.Enemies.AssaultDroid;

/// <summary>A walking gun: it boots up once, then closes in and fires short bursts.</summary>
public sealed class AssaultDroidController : SequentialEnemy
{
}
