namespace Kurokage.Game.PowerUps;

/// <summary>
/// The power-ups. A value's name is also the name of its pickup template under "PowerUps/PickUps/"; there is no 0.
/// </summary>
public enum PowerUpId
{
    Random = -2,
    None = -1,
    FirePowerUp = 1,
    TripleSwordPowerUp = 2,
    GreenStormPowerUp = 3,
    VeskarsPowerUp = 4,
    ThunderBotPowerUp = 5,
    PurpleFiresPowerUp = 6,
}
