/*
 * Inherits its tell and single shot unchanged from EnemyOneShootState.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.FireWorm;

public sealed class FireWormAttackState : EnemyOneShootState
{
}
