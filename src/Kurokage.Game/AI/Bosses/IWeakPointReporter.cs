namespace Kurokage.Game.AI.Bosses;

/// <summary>Told by a weak point of the damage it took, on behalf of the body it belongs to.</summary>
public interface IWeakPointReporter
{
    void TakeDamageFromWeakPoint(int damagePoints);
}
