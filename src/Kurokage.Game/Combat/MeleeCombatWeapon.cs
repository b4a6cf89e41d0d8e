using Kurokage.Engine;

namespace Kurokage.Game.Combat;

/// <summary>Marks a melee weapon's object in templates; it has no behaviour.</summary>
public sealed class MeleeCombatWeapon : Component
{
}
