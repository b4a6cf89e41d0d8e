using Kurokage.Engine;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat;

/// <summary>An effect that removes itself a set time after it appears (back to its pool when it came from one).</summary>
public sealed class CrashEffect : Component
{
    public float autoDestroyDelay = 1f;

    public bool autoDesactivateRunning;

    protected override void OnActivated() => ObjectPool.Despawn(SceneObject, autoDestroyDelay);
}
