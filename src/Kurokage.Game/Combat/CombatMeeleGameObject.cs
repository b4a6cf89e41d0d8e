using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Combat;

/// <summary>
/// The melee weapon of enemies and bosses: a collider switched on for a window that hurts the first target it
/// touches once, or, with <see cref="forceEnableForever"/>, stays on and hurts on every contact.
/// </summary>
public sealed class CombatMeeleGameObject : CombatGameObject
{
    /// <summary>The one-hit flag of the current window.</summary>
    public bool appliedDamage;

    public bool forceEnableForever;

    // Windows in flight are countdowns the tick polls: enemies strike every few seconds, and a timed routine per
    // strike would allocate. More windows at once than this fall back to a routine.
    private const int PolledWindows = 4;

    private readonly Countdown[] _opens = new Countdown[PolledWindows];
    private readonly Countdown[] _closes = new Countdown[PolledWindows];
    private readonly float[] _durations = new float[PolledWindows];

    private Collider? _collider;

    public override void Initialize(IDamageReporter? combatGameObject, Transform? weaponHolder)
    {
        if (forceEnableForever)
        {
            _collider ??= GetComponent<Collider>();
            SetColliderOn(true);
        }
        SetWeaponCombatListener(combatGameObject);
        DisableCollider(0f);
    }

    public override void Attack()
    {
        EnableCollider();
        if (forceEnableForever)
        {
            return;
        }
        for (var i = 0; i < PolledWindows; i++)
        {
            if (!_opens[i].IsRunning && !_closes[i].IsRunning)
            {
                _closes[i].Start(0.4f);
                return;
            }
        }
        DisableCollider(0.4f);
    }

    /// <summary>Opens the window after <paramref name="delay"/> for <paramref name="duration"/> seconds; overlapping calls each run to their end.</summary>
    public void Attack(float delay, float duration)
    {
        for (var i = 0; i < PolledWindows; i++)
        {
            if (!_opens[i].IsRunning && !_closes[i].IsRunning)
            {
                _opens[i].Start(delay);
                _durations[i] = duration;
                return;
            }
        }
        StartRoutine(AttackWindow(delay, duration));
    }

    public void Attack(float duration)
    {
        EnableCollider();
        DisableCollider(duration);
    }

    public void EnableCollider()
    {
        appliedDamage = false;
        SetColliderOn(true);
    }

    public void EnableCollider(float delay) => StartRoutine(EnableAfter(delay));

    public void DisableCollider(float delay)
    {
        if (!forceEnableForever)
        {
            StartRoutine(DisableAfter(delay));
        }
    }

    public override void StopAttack() => DisableCollider(0f);

    public override void StopAttack(float delay) => DisableCollider(delay);

    public override void ForceDisable() => SetColliderOn(false);

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        if (!forceEnableForever)
        {
            SetColliderOn(false);
        }
        appliedDamage = false;
    }

    protected override void Tick()
    {
        for (var i = 0; i < PolledWindows; i++)
        {
            if (_opens[i].Elapsed())
            {
                EnableCollider();
                _closes[i].Start(_durations[i]);
            }
            else if (_closes[i].Elapsed())
            {
                SetColliderOn(false);
            }
        }
    }

    protected override void OnDeactivated()
    {
        // Routines stop with the object; the polled windows do too.
        for (var i = 0; i < PolledWindows; i++)
        {
            _opens[i].Stop();
            _closes[i].Stop();
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var target = other.SceneObject;
        if (!CombatTargets.IsTarget(targetTags, targetLayerMask, target.Tag, target.Layer))
        {
            return;
        }
        EngineConsole.Log("COLLISION");
        OnHitTarget();
        Damage(target);
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        CombatTargets.LogCollision(collision);
        var target = collision.OtherCollider.SceneObject;
        if (!CombatTargets.IsTarget(targetTags, targetLayerMask, collision.OtherObject.Tag, target.Layer))
        {
            return;
        }
        OnHitTarget();
        Damage(target);
    }

    private void Damage(SceneObject target)
    {
        var reporter = CombatTargets.ReporterOn(target);
        if (reporter is null || appliedDamage)
        {
            return;
        }
        reporter.TakeDamage(damagePoints);
        if (!forceEnableForever)
        {
            appliedDamage = true;
        }
    }

    private void SetColliderOn(bool on)
    {
        if (_collider != null)
        {
            _collider!.Enabled = on;
        }
    }

    private IEnumerator AttackWindow(float delay, float duration)
    {
        yield return Wait.Seconds(delay);
        EnableCollider();
        yield return Wait.Seconds(duration);
        SetColliderOn(false);
    }

    private IEnumerator EnableAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        EnableCollider();
    }

    private IEnumerator DisableAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        SetColliderOn(false);
    }
}
