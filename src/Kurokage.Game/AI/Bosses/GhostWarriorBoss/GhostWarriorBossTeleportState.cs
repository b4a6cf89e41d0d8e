/*
 * The ghost warrior's vanishing step, which runs EnemyTeleportState unchanged under a type of its
 * own.
 */
using Kurokage.Game.AI.States.Teleporting;

namespace Kurokage.Game.AI.Bosses.GhostWarriorBoss;

public sealed class GhostWarriorBossTeleportState : EnemyTeleportState
{
}
