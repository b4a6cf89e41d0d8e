/*
 * Idles exactly as EnemyIdleState does, under its own type.
 */
using Kurokage.Game.AI.States.Walking;

namespace Kurokage.Game.AI.Enemies.FluingBot;

public sealed class FluingBotIdleState : EnemyIdleState
{
}
