/*
 * Shoots in bursts from its pivot through BulletRainState, with shape, counts and delays set in
 * the inherited fields.
 */
using Kurokage.Game.AI.Bosses.States;

namespace Kurokage.Game.AI.Bosses.DraculaBoss;

public sealed class RightHandShootState : BulletRainState
{
}
