namespace Kurokage.Game.AI.Enemies.FluingBot;

/// <summary>Hovers in place and fires at the ninja.</summary>
public sealed class FluingBotController : SequentialEnemy
{
}
