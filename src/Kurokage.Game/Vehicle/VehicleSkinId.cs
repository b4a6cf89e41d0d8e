namespace Kurokage.Game.Vehicle;

/// <summary>The trim colour of a vehicle, an index into its skin's sprites.</summary>
public enum VehicleSkinId
{
    Skin1 = 0,
    Skin2 = 1,
    Skin3 = 2,
    Skin4 = 3,
    Skin5 = 4,
    Skin6 = 5,
}
