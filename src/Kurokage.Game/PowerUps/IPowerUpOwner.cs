using Kurokage.Engine.Content;

namespace Kurokage.Game.PowerUps;

/// <summary>Whoever can carry a power-up: a pickup hands it the holder template to attach and itself.</summary>
public interface IPowerUpOwner
{
    void ChangePowerUp(ObjectTemplate? powerUpGameObject, PickUpGameObject powerUpPickUp);
}
