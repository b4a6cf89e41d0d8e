using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Player;

/// <summary>A dash target: after it is struck it leaves its layer for a moment, so it cannot be locked again at once.</summary>
public sealed class DashObject : Component
{
    /// <summary>The target's own layer, restored after the pause.</summary>
    public int dashMask;

    public float activationDelay = 0.4f;

    public void Desactivate()
    {
        SceneObject.Layer = 0;
        StartRoutine(Reactivate());
    }

    protected override void OnCreate() => dashMask = SceneObject.Layer;

    private IEnumerator Reactivate()
    {
        yield return Wait.Seconds(activationDelay);
        SceneObject.Layer = dashMask;
    }
}
