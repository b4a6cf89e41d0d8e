/*
 * The ice witch's vanishing, where any choice of destination is left to EnemyTeleportState and its
 * settings.
 */
using Kurokage.Game.AI.States.Teleporting;

namespace Kurokage.Game.AI.Bosses.IceWomanBoss;

public sealed class IceWomanBossRandomTeleportState : EnemyTeleportState
{
}
