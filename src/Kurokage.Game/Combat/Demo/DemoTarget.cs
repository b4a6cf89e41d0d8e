using Kurokage.Engine;

namespace Kurokage.Game.Combat.Demo;

/// <summary>A training dummy: soaks up damage, blinks at every hit, and counts what it took.</summary>
public sealed class DemoTarget : Component, IDamageReporter
{
    private const float BlinkTime = 0.3f;

    public int health = 1000;

    public bool dead;

    /// <summary>Hits taken since it appeared.</summary>
    public int hits;

    private DamageFeedbackEffect? _feedback;

    public void TakeDamage(int damagePoints)
    {
        health -= damagePoints;
        hits++;
        dead = health < 0;
        _feedback?.PlayBlinkDamageEffect(BlinkTime);
    }

    public void Die()
    {
    }

    protected override void OnCreate() => _feedback = GetComponent<DamageFeedbackEffect>();
}
