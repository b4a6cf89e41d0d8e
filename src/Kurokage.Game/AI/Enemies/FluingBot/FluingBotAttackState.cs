/*
 * Fires through EnemyOneShootState: feedback object first, then the weapon.
 */
using Kurokage.Game.AI.States.Attacks;

namespace Kurokage.Game.AI.Enemies.FluingBot;

public sealed class FluingBotAttackState : EnemyOneShootState
{
}
