namespace Kurokage.Game.AI.Enemies.WarDroid;

/// <summary>A flying war machine that closes in and rams with its blade.</summary>
public sealed class WarDroidController : SequentialEnemy
{
}
