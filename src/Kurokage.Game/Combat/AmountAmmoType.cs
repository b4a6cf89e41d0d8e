/*
 * Marks ammunition as unlimited or limited; an unassigned field defaults to zero, Infinite.
 */
namespace Kurokage.Game.Combat;

public enum AmountAmmoType
{
    Infinite = 0,
    HasLimit = 1,
}
