namespace Kurokage.Game.AI.Bosses.MecaSpiderBoss;

/// <summary>The mechanical spider of the last mission: it drops in, walks to a distance of its choosing, fires and pushes.</summary>
public sealed class MecaSpiderBossController : RandomFinalBoss
{
}
