using Kurokage.Engine;
using Kurokage.Game.PowerUps;

namespace Kurokage.Game.Tests.PowerUps;

/// <summary>Hears the owner's notifications as the HUD does and writes each down, in order.</summary>
internal sealed class PowerUpReports : Component, IPowerUpOwnerReporter
{
    public List<string> Heard { get; } = [];

    public static PowerUpReports Listen() => new SceneObject("Reports").AddComponent<PowerUpReports>();

    public void SetPowerUpAmount(int amount) => Heard.Add("uses " + amount);

    public void UpdatePowerUpDuration(int duration) => Heard.Add("seconds " + duration);

    public void UpdatePowerUp(PickUpGameObject pickUpGameObject) => Heard.Add("took " + pickUpGameObject.Name);

    public void DissmissPowerUp() => Heard.Add("dismissed");
}
