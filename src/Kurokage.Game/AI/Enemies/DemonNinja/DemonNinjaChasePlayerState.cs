/*
 * Chases with EnemyChasePlayerOnGroundState's logic unchanged, a base shared with the samurai and
 * shadow.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.DemonNinja;

public sealed class DemonNinjaChasePlayerState : EnemyChasePlayerOnGroundState
{
}
