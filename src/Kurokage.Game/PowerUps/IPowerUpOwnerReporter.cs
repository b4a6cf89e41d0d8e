namespace Kurokage.Game.PowerUps;

/// <summary>Told of every change to the player's power-up (the HUD shows it).</summary>
public interface IPowerUpOwnerReporter
{
    void SetPowerUpAmount(int amount);

    /// <summary>Whole seconds left.</summary>
    void UpdatePowerUpDuration(int duration);

    /// <summary>A new power-up was taken, from <paramref name="pickUpGameObject"/>.</summary>
    void UpdatePowerUp(PickUpGameObject pickUpGameObject);

    void DissmissPowerUp();
}
