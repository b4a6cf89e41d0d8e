using Kurokage.Engine;

namespace Kurokage.Game.AI.Enemies.FlyDemon;

/// <summary>Kept so that level data carrying it still loads; it does nothing.</summary>
public sealed class FlyDemonAttackState : Component
{
}
