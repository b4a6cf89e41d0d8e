/*
 * Pursues the player on foot with EnemyChasePlayerOnGroundState's unchanged logic.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.KatanaSoldier;

public sealed class KatanaSoldierChasePlayerState : EnemyChasePlayerOnGroundState
{
}
