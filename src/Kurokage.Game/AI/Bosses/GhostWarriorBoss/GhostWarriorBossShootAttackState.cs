using Kurokage.Engine;

namespace Kurokage.Game.AI.Bosses.GhostWarriorBoss;

/// <summary>A placeholder the ghost warrior's template may carry; it does nothing.</summary>
public sealed class GhostWarriorBossShootAttackState : Component
{
}
