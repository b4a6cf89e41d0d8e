namespace Kurokage.Game.AI.Bosses.MartialBoss;

/// <summary>The straw-hat master of the first mission: claws, a rush, a thrown hat, a guard, and disciples at half health.</summary>
public sealed class MartialBossController : RandomFinalBoss
{
}
