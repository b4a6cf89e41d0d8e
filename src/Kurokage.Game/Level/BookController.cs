/*
 * Flies a book out along its parent's X axis, then blinks it and switches the parent off.
 * ResetBook rewinds the flight, Tick advances it until the radius is passed, and Vanish closes it
 * by setting finishTask, which GetFinishTask exposes.
 */
using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Level;

/// <summary>A book that flies outwards from its parent to <see cref="maxRadius"/>, blinks for a while and vanishes with it.</summary>
public sealed class BookController : Component
{
    private const float VanishDelay = 4f;

    public DamageFeedbackEffect? damageFeedbackEffect;

    public float maxRadius = 2f;

    public float speed = 1f;

    public bool finishTask = true;

    public Vector3 localPos;

    public bool reachedMaxRadius;

    public IWeaponHolder? weaponHolder;

    public void ResetBook()
    {
        Transform.LocalPosition = localPos = Vector3.Zero;
        reachedMaxRadius = false;
        finishTask = false;
    }

    public bool GetFinishTask() => finishTask;

    protected override void OnCreate() => finishTask = true;

    protected override void Tick()
    {
        var parent = Transform.Parent;
        if (weaponHolder is not null && parent is not null)
        {
            parent.Position = weaponHolder.GetWeaponHolderGameObject().Transform.Position;
        }
        // The parent was moved above, so a blinking book still follows its holder; returning here
        // also keeps Vanish from starting again on each later tick.
        if (reachedMaxRadius)
        {
            return;
        }
        Transform.EulerAngles = new Vector3(0f, 0f, parent?.EulerAngles.Z ?? 0f);
        // With speed 1 and maxRadius 2 the flight takes about 2 seconds, and VanishDelay brings
        // the whole run to about 6.
        localPos.X += speed * World.Current.Time.DeltaTime;
        Transform.LocalPosition = localPos;
        if (localPos.X > maxRadius)
        {
            reachedMaxRadius = true;
            StartRoutine(Vanish());
        }
    }

    private IEnumerator Vanish()
    {
        damageFeedbackEffect?.PlayBlinkDamageEffect();
        yield return Wait.Seconds(VanishDelay);
        damageFeedbackEffect?.StopBlinkDamageEffect();
        Transform.Parent?.SceneObject.SetActive(false);
        finishTask = true;
    }
}
