/*
 * Walks the armoured general after the ninja using EnemyChasePlayerOnGroundState as it stands.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Bosses.HeavyArmorBoss;

public sealed class HeavyArmorBossChasePlayerState : EnemyChasePlayerOnGroundState
{
}
