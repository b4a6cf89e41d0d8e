namespace Kurokage.Game.AI.Enemies.ShieldDroid;

/// <summary>Boots up, raises a shield that turns the sword (it glows cyan), then lowers it to advance and shoot.</summary>
public sealed class ShieldDroidController : SequentialEnemy
{
}
