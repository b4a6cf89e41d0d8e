/*
 * Both blades rely on EnemyOneShootState, not on the melee base the drone uses.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DoubleSwordman;

public sealed class DoubleSwordmanAttackState : EnemyOneShootState
{
}
