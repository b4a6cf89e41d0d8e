/*
 * Shoots once per entry, after the tell EnemyOneShootState times.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.GiantCrab;

public sealed class GiantCrabAttackState : EnemyOneShootState
{
}
