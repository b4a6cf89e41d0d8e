using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;

namespace Kurokage.Game.Combat;

/// <summary>
/// The player's (and the shadow clone's) blade: a collider switched on for a window that hurts every object with
/// the target tag whose contact begins while it is on.
/// </summary>
public sealed class SwordController : Component
{
    public int damagePoints = 10;

    public TagId targetTag = TagId.Player;

    public AudioClip? damageSfx;

    private Collider? _collider2D;

    /// <summary>Blade on from <paramref name="delay"/> for <paramref name="attackDuration"/> seconds; calls never cancel each other.</summary>
    public void Attack(float delay, float attackDuration) => StartRoutine(Swing(delay, attackDuration));

    protected override void OnCreate() => FetchBladeOff();

    protected override void OnTriggerBegin(Collider other) => Strike(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => Strike(collision.OtherObject);

    private void Strike(SceneObject target)
    {
        if (target.Tag != TagNames.Of(targetTag))
        {
            return;
        }
        CombatTargets.ReporterOn(target)?.TakeDamage(damagePoints);
        AudioManager.instance?.PlaySfx(damageSfx);
    }

    private void FetchBladeOff()
    {
        _collider2D = GetComponent<Collider>();
        SetBlade(false);
    }

    private void SetBlade(bool on)
    {
        if (_collider2D != null)
        {
            _collider2D!.Enabled = on;
        }
    }

    private IEnumerator Swing(float delay, float attackDuration)
    {
        yield return Wait.Seconds(delay);
        SetBlade(true);
        yield return Wait.Seconds(attackDuration);
        SetBlade(false);
        yield return Wait.Seconds(attackDuration);
        FetchBladeOff();
    }
}
