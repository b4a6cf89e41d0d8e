using Kurokage.Engine;

namespace Kurokage.Game.AI.States.Attacks;

/// <summary>Kept so that level data carrying it still loads; it does nothing.</summary>
public sealed class EnemySummonAttackState : Component
{
}
