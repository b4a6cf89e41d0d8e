namespace Kurokage.Game.AI.Bosses.AbominationBoss;

/// <summary>The abomination of the third mission's foundry: stomps, blows, a volley of bombs and a shot that hunts the ninja.</summary>
public sealed class AbominationBossController : RandomFinalBoss
{
}
