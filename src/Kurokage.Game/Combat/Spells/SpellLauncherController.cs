using Kurokage.Game.Combat.Ranged;

namespace Kurokage.Game.Combat.Spells;

/// <summary>A ranged weapon that casts its projectile as a spell: one shot per attack, like <see cref="OneShootController"/>.</summary>
public sealed class SpellLauncherController : OneShootController
{
}
