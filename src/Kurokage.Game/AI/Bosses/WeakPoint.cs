using Kurokage.Engine;
using Kurokage.Game.Combat;

namespace Kurokage.Game.AI.Bosses;

/// <summary>
/// A glowing spot on a boss, on a collider of its own: a hit blinks it and passes the damage to the boss, which may
/// take damage nowhere else. It has no health and no death of its own.
/// </summary>
public sealed class WeakPoint : Component, IDamageReporter
{
    private const float HitBlinkSeconds = 0.2f;

    public DamageFeedbackEffect? damageFeedbackEffect;

    /// <summary>The boss the damage goes to.</summary>
    public SceneObject? targetDamage;

    public void TakeDamage(int damagePoints)
    {
        damageFeedbackEffect?.PlayBlinkDamageEffect(HitBlinkSeconds);
        if (targetDamage != null && targetDamage!.GetComponent<IWeakPointReporter>() is { } boss)
        {
            boss.TakeDamageFromWeakPoint(damagePoints);
        }
    }

    public void Die()
    {
    }
}
