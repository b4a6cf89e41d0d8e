using Kurokage.Engine;

namespace Kurokage.Game.Combat.Spells;

/// <summary>Marks an energy effect's object in templates; it has no behaviour.</summary>
public sealed class EnergyController : Component
{
}
