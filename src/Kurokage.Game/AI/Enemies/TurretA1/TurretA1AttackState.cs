/*
 * Shows the inherited tell, then fires its weapon once per entry.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.TurretA1;

public sealed class TurretA1AttackState : EnemyOneShootState
{
}
