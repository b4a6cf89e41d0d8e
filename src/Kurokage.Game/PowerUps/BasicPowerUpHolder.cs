namespace Kurokage.Game.PowerUps;

/// <summary>Fires its weapon on every attack of the owner.</summary>
public sealed class BasicPowerUpHolder : PowerUpHolderGameObject
{
    public override void Attack() => combatGameObject?.Attack();

    public override bool CanAttack() => true;
}
