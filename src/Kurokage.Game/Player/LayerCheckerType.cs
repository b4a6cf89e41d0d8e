/*
 * Numbers the kinds of layer check, each with its value fixed.
 */
namespace Kurokage.Game.Player;

public enum LayerCheckerType
{
    Ray = 0,
    Circle = 1,
    Square = 2,
    StaticRayCast = 3,
    AutomaticRayCast = 4,
}
