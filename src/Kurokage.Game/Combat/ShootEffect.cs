using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat;

/// <summary>A muzzle flash: hidden at creation, shown by its weapon at each shot, hiding itself again after a delay.</summary>
public sealed class ShootEffect : Component
{
    public float autoDesactivateDelay = 1f;

    public bool autoDesactivateRunning;

    public void OnPreActivatationPoolObject()
    {
    }

    public void OnStartPoolObject() => StartRoutine(AutoDesactivate());

    public void OnPostActivatationPoolObject() => StartRoutine(AutoDesactivate());

    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnActivated() => StartRoutine(AutoDesactivate());

    private IEnumerator AutoDesactivate()
    {
        if (autoDesactivateRunning)
        {
            yield return Wait.Frame;
        }
        autoDesactivateRunning = true;
        yield return Wait.Seconds(autoDesactivateDelay);
        SceneObject.SetActive(false);
        autoDesactivateRunning = false;
    }
}
