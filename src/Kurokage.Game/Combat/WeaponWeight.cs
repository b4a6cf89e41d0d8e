/*
 * Values start at 1, so a default of 0 matches no named weight.
 */
namespace Kurokage.Game.Combat;

public enum WeaponWeight
{
    Light = 1,
    Midle = 2,
    Heavy = 3,
    VeryHeavy = 4,
}
