using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.PowerUps;

/// <summary>A flame of a lightning row: each time it is switched on it shoots up, holds, sinks away and switches off.</summary>
public sealed class LightningFireController : Component
{
    private const float GrowthPerFrame = 0.1f;
    private const float HoldTime = 0.2f;
    private const float SinkMargin = 0.3f;

    public float maxScaleY = 2f;

    public float minScaleY;

    public float iniScaleY;

    protected override void OnCreate() => iniScaleY = Transform.LocalScale.Y;

    protected override void OnActivated() => StartRoutine(Burn());

    private IEnumerator Burn()
    {
        for (var height = iniScaleY; Transform.LocalScale.Y < maxScaleY; height += GrowthPerFrame)
        {
            SetHeight(height);
            yield return Wait.Frame;
        }
        SetHeight(maxScaleY);
        yield return Wait.Seconds(HoldTime);
        for (var height = Transform.LocalScale.Y; Transform.LocalScale.Y > minScaleY + SinkMargin; height -= GrowthPerFrame)
        {
            SetHeight(height);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(HoldTime);
        SetHeight(minScaleY);
        SceneObject.SetActive(false);
    }

    private void SetHeight(float height) => Transform.LocalScale = new Vector3(1f, height, 1f);
}
