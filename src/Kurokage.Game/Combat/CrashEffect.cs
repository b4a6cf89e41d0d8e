using Kurokage.Engine;

namespace Kurokage.Game.Combat;

/// <summary>An effect that removes itself a set time after it appears.</summary>
public sealed class CrashEffect : Component
{
    public float autoDestroyDelay = 1f;

    public bool autoDesactivateRunning;

    protected override void OnCreate() => SceneObject.Destroy(SceneObject, autoDestroyDelay);
}
