/*
 * Teleports the straw-hat master through EnemyTeleportState, the base the ghost warrior and ice
 * witch share.
 */
using Kurokage.Game.AI.States.Teleporting;

namespace Kurokage.Game.AI.Bosses.MartialBoss;

public sealed class MartialBossTeleportState : EnemyTeleportState
{
}
