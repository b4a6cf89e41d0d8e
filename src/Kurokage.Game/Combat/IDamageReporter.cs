namespace Kurokage.Game.Combat;

/// <summary>Everything that can be hurt: deliverers find it on the touched object and call it.</summary>
public interface IDamageReporter
{
    /// <summary>Loses <paramref name="damagePoints"/>; the receiver decides how it reacts.</summary>
    void TakeDamage(int damagePoints);

    /// <summary>A request to die at once whatever the health; the receiver decides whether to obey.</summary>
    void Die();
}
