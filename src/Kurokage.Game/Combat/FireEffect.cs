using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat;

/// <summary>A flame that grows in height up to a limit, then goes out.</summary>
public sealed class FireEffect : Component
{
    public float growSpeed = 0.1f;

    public float maxGrowScaleY = 2f;

    public float aliveDuration = 0.1f;

    public float growDeltaDuration = 0.2f;

    public float currentScaleY;

    protected override void OnCreate()
    {
        currentScaleY = Transform.LocalScale.Y;
        StartRoutine(Grow());
    }

    private IEnumerator Grow()
    {
        while (currentScaleY < maxGrowScaleY)
        {
            var frameTime = World.Current.Time.DeltaTime;
            currentScaleY += growSpeed * frameTime;
            Transform.LocalScale = new Vector3(1f, currentScaleY, 1f);
            yield return Wait.Seconds(frameTime * growDeltaDuration);
        }
        SceneObject.Destroy(SceneObject, aliveDuration);
    }
}
