namespace Kurokage.Game.AI.Enemies.Centinel;

/// <summary>A floating eye that circles its path for ever and burns on contact.</summary>
public sealed class CentinelController : SingleStateEnemy
{
}
