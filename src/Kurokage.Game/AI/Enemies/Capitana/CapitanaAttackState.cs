/*
 * Capitana's close attack, which follows EnemyMeleeAttackState in every step.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.Capitana;

public sealed class CapitanaAttackState : EnemyMeleeAttackState
{
}
