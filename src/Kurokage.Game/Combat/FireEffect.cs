using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat;

/// <summary>
/// A flame that grows in height, frame by frame, up to a limit, then goes out <see cref="aliveDuration"/> later (back
/// to its pool when it came from one, starting again from its first height when reused).
/// </summary>
public sealed class FireEffect : Component
{
    public float growSpeed = 0.1f;

    public float maxGrowScaleY = 2f;

    public float aliveDuration = 0.1f;

    /// <summary>A fraction of a frame: the flame grows every frame.</summary>
    public float growDeltaDuration = 0.2f;

    public float currentScaleY;

    private float _startScaleY;
    private bool _growing;

    protected override void OnCreate() => _startScaleY = Transform.LocalScale.Y;

    protected override void OnActivated()
    {
        currentScaleY = _startScaleY;
        _growing = true;
        Grow();
    }

    protected override void Tick()
    {
        if (_growing)
        {
            Grow();
        }
    }

    private void Grow()
    {
        if (currentScaleY < maxGrowScaleY)
        {
            currentScaleY += growSpeed * World.Current.Time.DeltaTime;
            Transform.LocalScale = new Vector3(1f, currentScaleY, 1f);
            return;
        }
        _growing = false;
        ObjectPool.Despawn(SceneObject, aliveDuration);
    }
}
