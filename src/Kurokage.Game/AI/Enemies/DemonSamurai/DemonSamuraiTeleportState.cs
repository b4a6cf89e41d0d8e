/*
 * Teleports by EnemyTeleportState's rules alone, as the double swordsman's teleport does.
 */
using Kurokage.Game.AI.States.Teleporting;

namespace Kurokage.Game.AI.Enemies.DemonSamurai;

public sealed class DemonSamuraiTeleportState : EnemyTeleportState
{
}
