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

    // Swings under way, oldest first; kept for reuse, so a swing allocates nothing once as many have overlapped.
    private readonly List<Swing> _swings = [];

    /// <summary>Blade on from <paramref name="delay"/> for <paramref name="attackDuration"/> seconds; calls never cancel each other.</summary>
    public void Attack(float delay, float attackDuration)
    {
        if (!SceneObject.ActiveInHierarchy || IsDestroyed)
        {
            return;
        }
        var swing = new Swing { duration = attackDuration };
        swing.wait.Start(delay);
        _swings.Add(swing);
    }

    protected override void OnCreate() => FetchBladeOff();

    /// <summary>After every tick of the frame, where the timed routines it replaces stepped, and in their order.</summary>
    protected override void LateTick()
    {
        var kept = 0;
        for (var i = 0; i < _swings.Count; i++)
        {
            var swing = _swings[i];
            if (swing.wait.Elapsed() && Step(ref swing))
            {
                continue;
            }
            _swings[kept++] = swing;
        }
        _swings.RemoveRange(kept, _swings.Count - kept);
    }

    // Switched off, its swings stop where they are, as routines die with their object.
    protected override void OnDeactivated() => _swings.Clear();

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

    /// <summary>The swing's next stage: blade on, blade off, then the blade fetched again and off; true once it is over.</summary>
    private bool Step(ref Swing swing)
    {
        switch (swing.stage++)
        {
            case 0:
                SetBlade(true);
                swing.wait.Start(swing.duration);
                return false;
            case 1:
                SetBlade(false);
                swing.wait.Start(swing.duration);
                return false;
            default:
                FetchBladeOff();
                return true;
        }
    }

    private struct Swing
    {
        public Countdown wait;
        public float duration;
        public int stage;
    }
}
