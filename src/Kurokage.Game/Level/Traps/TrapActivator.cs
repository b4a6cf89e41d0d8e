using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Game.Audio;

namespace Kurokage.Game.Level.Traps;

/// <summary>
/// A trigger zone that launches its <see cref="moveTrap"/> once, the first time the ninja enters it: with a
/// sound, optionally switching <see cref="activateObject"/> on, sending it back after <see cref="returnDelay"/> and
/// stopping it after <see cref="stopAfter"/> (each only when positive).
/// </summary>
public sealed class TrapActivator : Component
{
    public float returnDelay = -1f;

    public float stopAfter = -1f;

    public MoveTrapDirection moveTrapDirection;

    public float speed = 12f;

    public float returnSpeed = 12f;

    public SceneObject? activateObject;

    public MoveTrap? moveTrap;

    public bool active;

    public AudioClip? activationSfx;

    protected override void OnTriggerBegin(Collider other)
    {
        if (active || !other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        AudioManager.instance?.PlaySfx(activationSfx);
        activateObject?.SetActive(true);
        active = true;
        if (moveTrap is null)
        {
            return;
        }
        moveTrap.StartMove(moveTrapDirection, speed);
        if (returnDelay > 0f)
        {
            moveTrap.ReturnMove(returnDelay, returnSpeed);
        }
        if (stopAfter > 0f)
        {
            moveTrap.StopAfter(stopAfter);
        }
    }
}
