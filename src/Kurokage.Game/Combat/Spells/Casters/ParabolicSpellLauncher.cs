/*
 * Holds force and angle settings; attacks run the base's empty methods.
 */
namespace Kurokage.Game.Combat.Spells.Casters;

public sealed class ParabolicSpellLauncher : SpellCasterGameObject
{
    public float force = 12f;

    public float angle;
}
