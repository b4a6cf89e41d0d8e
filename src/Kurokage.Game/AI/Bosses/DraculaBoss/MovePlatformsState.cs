/*
 * Activates two random picks from its platforms list through ActivatePlatformsState, possibly the
 * same one twice.
 */
using Kurokage.Game.AI.Bosses.States;

namespace Kurokage.Game.AI.Bosses.DraculaBoss;

public sealed class MovePlatformsState : ActivatePlatformsState
{
}
