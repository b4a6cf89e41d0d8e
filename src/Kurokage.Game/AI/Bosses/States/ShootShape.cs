/*
 * Selects how BulletRainState aims and ends a burst: Circle stops at 360°, Ray after
 * shootsPerRound shots, Cone never fires.
 */
namespace Kurokage.Game.AI.Bosses.States;

public enum ShootShape
{
    Ray = 0,
    Circle = 1,
    Cone = 2,
}
