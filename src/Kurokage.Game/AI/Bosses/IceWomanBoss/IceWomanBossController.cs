namespace Kurokage.Game.AI.Bosses.IceWomanBoss;

/// <summary>The ice witch of the fourth mission: she flies after the ninja, vanishes, and answers with storms close and far.</summary>
public sealed class IceWomanBossController : RandomFinalBoss
{
}
