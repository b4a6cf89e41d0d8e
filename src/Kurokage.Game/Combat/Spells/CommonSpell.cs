using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat.Spells;

/// <summary>A piece of a spell that hurts by touching; with <see cref="canBeDestroyed"/> it is spent by its first hit.</summary>
public sealed class CommonSpell : CollideableGameObject
{
    public bool canBeDestroyed;

    /// <summary>Removal waits for the end of the frame, so the hit still deals its damage.</summary>
    protected override void OnTargetHit()
    {
        if (canBeDestroyed)
        {
            ObjectPool.Despawn(SceneObject);
        }
    }
}
