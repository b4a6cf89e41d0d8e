using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A flame that burns for <see cref="aliveDuration"/> seconds, then shrinks away and disappears (back to its pool when
/// it came from one, to burn again at full height).
/// </summary>
public sealed class FireObject : Component
{
    public float aliveDuration = 1f;

    /// <summary>Height (Y scale) lost per frame while it dies down.</summary>
    public float speedSize = 0.1f;

    private Vector3 _fullScale;
    private Countdown _burning;
    private bool _shrinking;

    protected override void OnCreate() => _fullScale = Transform.LocalScale;

    protected override void OnActivated()
    {
        Transform.LocalScale = _fullScale;
        _shrinking = false;
        _burning.Start(aliveDuration);
    }

    protected override void Tick()
    {
        _shrinking |= _burning.Elapsed();
        if (!_shrinking)
        {
            return;
        }
        var scale = Transform.LocalScale;
        if (scale.Y <= 0f)
        {
            _shrinking = false;
            ObjectPool.Despawn(SceneObject);
            return;
        }
        // A flame set not to shrink would burn for ever: it goes out at once instead.
        var step = speedSize > 0f ? speedSize : scale.Y;
        Transform.LocalScale = new Vector3(scale.X, scale.Y - step, scale.Z);
    }
}
