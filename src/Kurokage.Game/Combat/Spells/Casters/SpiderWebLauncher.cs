/*
 * Adds only a force setting; attacks run the base's empty methods.
 */
namespace Kurokage.Game.Combat.Spells.Casters;

public sealed class SpiderWebLauncher : SpellCasterGameObject
{
    public float force = 2f;
}
