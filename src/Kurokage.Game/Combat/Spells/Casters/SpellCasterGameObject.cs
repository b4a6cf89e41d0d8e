using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Combat.Spells.Casters;

/// <summary>
/// A caster a <see cref="SpellHolderController"/> fires from its pivot. The casters carry their designers' settings
/// only: none launches anything yet, and each is always ready.
/// </summary>
public abstract class SpellCasterGameObject : Component
{
    public virtual void Attack(Vector2 postion, bool isLookingRight)
    {
    }

    public virtual void Attack(Vector2 postion, Vector2 direction, bool isLookingRight)
    {
    }

    public virtual bool CanAttack() => true;
}
