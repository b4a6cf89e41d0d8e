namespace Kurokage.Game.AI.Bosses.GhostWarriorBoss;

/// <summary>The ghost warrior of the fifth mission: a rush, a slash and a bomb thrown from afar, and a vanishing step between.</summary>
public sealed class GhostWarriorBossController : RandomFinalBoss
{
}
