/*
 * Tells two portal kinds apart; an unset value reads as ReturnPortal.
 */
namespace Kurokage.Game.Saving;

public enum PortalType
{
    ReturnPortal = 0,
    NextLevelPortal = 1,
}
