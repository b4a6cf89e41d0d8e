using Kurokage.Engine;
using Kurokage.Game.Combat;

namespace Kurokage.Game.Level;

/// <summary>A training post: it takes every blow, flashes, counts them and never falls.</summary>
public sealed class TargetDummy : Component, IDamageReporter
{
    public DamageFeedbackEffect? damageFeedbackEffect;

    /// <summary>Blows taken so far.</summary>
    public int hits;

    /// <summary>Damage points taken so far.</summary>
    public int damageTaken;

    public void TakeDamage(int damagePoints)
    {
        hits++;
        damageTaken += damagePoints;
        damageFeedbackEffect?.PlayDamageEffect();
    }

    public void Die()
    {
    }
}
