using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Combat;

/// <summary>
/// A muzzle flash: hidden at creation, shown by its weapon at each shot, hiding itself again after a delay. Showing
/// it while it shows does not restart the count. A countdown, not a routine: weapons show it at every shot.
/// </summary>
public sealed class ShootEffect : Component
{
    public float autoDesactivateDelay = 1f;

    /// <summary>The flash is counting down to hiding.</summary>
    public bool autoDesactivateRunning;

    private Countdown _showing;

    public void OnPreActivatationPoolObject()
    {
    }

    public void OnStartPoolObject() => Arm();

    public void OnPostActivatationPoolObject() => Arm();

    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnActivated()
    {
        ObjectPool.ReplayClips(SceneObject);
        Arm();
    }

    protected override void OnDeactivated()
    {
        autoDesactivateRunning = false;
        _showing.Stop();
    }

    protected override void Tick()
    {
        if (_showing.Elapsed())
        {
            SceneObject.SetActive(false);
        }
    }

    private void Arm()
    {
        autoDesactivateRunning = true;
        _showing.Start(autoDesactivateDelay);
    }
}
