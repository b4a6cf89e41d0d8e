using Kurokage.Engine;

namespace Kurokage.Game.Combat.Spells;

/// <summary>Marks a spell's object in templates; it has no behaviour.</summary>
public sealed class SpellGameObject : Component
{
}
