using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Combat.Spells;

/// <summary>Where a summoner strikes: the positions of this object's direct children, in child order.</summary>
public sealed class SummonPoints : Component
{
    public int Count => Transform.ChildCount;

    public Vector3 PointAt(int index) => Transform.Children[index].Position;
}
