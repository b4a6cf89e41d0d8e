namespace Kurokage.Game.AI.Bosses.HeavyArmorBoss;

/// <summary>The armoured general of the third mission: three sword attacks, a rush, and soldiers and thunder called down.</summary>
public sealed class HeavyArmorBossController : RandomFinalBoss
{
}
