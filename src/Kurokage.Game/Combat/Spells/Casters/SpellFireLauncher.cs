/*
 * Holds two force settings; both Attack overloads remain the base's empty ones.
 */
namespace Kurokage.Game.Combat.Spells.Casters;

public sealed class SpellFireLauncher : SpellCasterGameObject
{
    public float force;

    public float upForce = 0.2f;
}
