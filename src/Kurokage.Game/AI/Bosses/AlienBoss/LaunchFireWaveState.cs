/*
 * Fires its wave as OneShootState's single shot; AlienFinalBossController tests for this type to
 * choose what follows.
 */
using Kurokage.Game.AI.Bosses.States;

namespace Kurokage.Game.AI.Bosses.AlienBoss;

public sealed class LaunchFireWaveState : OneShootState
{
}
