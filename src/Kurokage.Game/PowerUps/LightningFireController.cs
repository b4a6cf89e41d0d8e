using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// A flame of a lightning row: each time it is switched on it shoots up, holds, sinks away and switches off. Its
/// phases are stepped by its tick (it burns at every attack, and a routine each time would allocate).
/// </summary>
public sealed class LightningFireController : Component
{
    private const float GrowthPerFrame = 0.1f;
    private const float HoldTime = 0.2f;
    private const float SinkMargin = 0.3f;

    public float maxScaleY = 2f;

    public float minScaleY;

    public float iniScaleY;

    private Phase _phase;
    private float _height;
    private Countdown _wait;

    private enum Phase
    {
        Grow,
        Hold,
        Sink,
        Linger,
    }

    protected override void OnCreate() => iniScaleY = Transform.LocalScale.Y;

    protected override void OnActivated()
    {
        _phase = Phase.Grow;
        _height = iniScaleY;
        Grow();
    }

    protected override void Tick()
    {
        switch (_phase)
        {
            case Phase.Grow:
                Grow();
                break;
            case Phase.Hold when _wait.Elapsed():
                _phase = Phase.Sink;
                _height = Transform.LocalScale.Y;
                Sink();
                break;
            case Phase.Sink:
                Sink();
                break;
            case Phase.Linger when _wait.Elapsed():
                SetHeight(minScaleY);
                SceneObject.SetActive(false);
                break;
        }
    }

    private void Grow()
    {
        if (Transform.LocalScale.Y < maxScaleY)
        {
            SetHeight(_height);
            _height += GrowthPerFrame;
            return;
        }
        SetHeight(maxScaleY);
        _phase = Phase.Hold;
        _wait.Start(HoldTime);
    }

    private void Sink()
    {
        if (Transform.LocalScale.Y > minScaleY + SinkMargin)
        {
            SetHeight(_height);
            _height -= GrowthPerFrame;
            return;
        }
        _phase = Phase.Linger;
        _wait.Start(HoldTime);
    }

    private void SetHeight(float height) => Transform.LocalScale = new Vector3(1f, height, 1f);
}
