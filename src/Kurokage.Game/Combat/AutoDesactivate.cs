using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat;

/// <summary>Switches its object off <see cref="activeDuration"/> seconds after each time it is switched on.</summary>
public sealed class AutoDesactivate : Component
{
    public float activeDuration = 1f;

    private Countdown _active;

    protected override void OnActivated() => _active.Start(activeDuration);

    protected override void OnDeactivated() => _active.Stop();

    protected override void Tick()
    {
        if (_active.Elapsed())
        {
            SceneObject.SetActive(false);
        }
    }
}
