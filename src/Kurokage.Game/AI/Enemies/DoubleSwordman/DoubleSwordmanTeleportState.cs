/*
 * Keeps EnemyTeleportState's behaviour whole, so changing that base also changes the samurai's
 * teleport.
 */
using Kurokage.Game.AI.States.Teleporting;

namespace Kurokage.Game.AI.Enemies.DoubleSwordman;

public sealed class DoubleSwordmanTeleportState : EnemyTeleportState
{
}
