/*
 * Fires BulletRainState's bursts; in Circle shape each starts 10° further round, which bends the
 * rings into a spiral.
 */
using Kurokage.Game.AI.Bosses.States;

namespace Kurokage.Game.AI.Bosses.HeadBoss;

public sealed class LaunchSpiralBulletsState : BulletRainState
{
}
