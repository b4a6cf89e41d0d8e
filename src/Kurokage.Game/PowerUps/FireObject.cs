using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.PowerUps;

/// <summary>A flame that burns for <see cref="aliveDuration"/> seconds, then shrinks away and disappears.</summary>
public sealed class FireObject : Component
{
    public float aliveDuration = 1f;

    /// <summary>Height (Y scale) lost per frame while it dies down.</summary>
    public float speedSize = 0.1f;

    protected override void OnCreate() => StartRoutine(Burn());

    private IEnumerator Burn()
    {
        yield return Wait.Seconds(aliveDuration);
        while (Transform.LocalScale.Y > 0f)
        {
            var scale = Transform.LocalScale;
            // A flame set not to shrink would burn for ever: it goes out at once instead.
            var step = speedSize > 0f ? speedSize : scale.Y;
            Transform.LocalScale = new Vector3(scale.X, scale.Y - step, scale.Z);
            yield return Wait.Frame;
        }
        SceneObject.Destroy(SceneObject);
    }
}
