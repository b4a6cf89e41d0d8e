using Kurokage.Engine;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Tests.Player;

/// <summary>Something that can be hurt and counts what it was dealt.</summary>
internal sealed class DamageProbe : Component, IDamageReporter
{
    public List<int> Hits { get; } = [];

    public int Deaths { get; private set; }

    public void TakeDamage(int damagePoints) => Hits.Add(damagePoints);

    public void Die() => Deaths++;

    /// <summary>A still, static target of the given tag and layer, with a trigger box around it.</summary>
    public static DamageProbe Create(string tag, int layer, float x, float y, float size = 1f)
    {
        var target = new SceneObject("Target") { Tag = tag, Layer = layer };
        target.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        GameWorld.AddBox(target, new System.Numerics.Vector2(size), isTrigger: true);
        return target.AddComponent<DamageProbe>();
    }
}
