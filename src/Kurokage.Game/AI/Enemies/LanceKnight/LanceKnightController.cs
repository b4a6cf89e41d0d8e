using Kurokage.Engine;

namespace Kurokage.Game.AI.Enemies.LanceKnight;

/// <summary>Kept so that level data carrying it still loads; it does nothing.</summary>
public sealed class LanceKnightController : Component
{
}
