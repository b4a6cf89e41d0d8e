/*
 * Attacks through EnemyOneShootState unchanged; the separate type lets a lookup by type single it
 * out.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.DemonSamurai;

public sealed class DemonSamuraiAttackState : EnemyOneShootState
{
}
