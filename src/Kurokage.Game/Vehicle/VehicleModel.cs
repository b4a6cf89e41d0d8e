namespace Kurokage.Game.Vehicle;

/// <summary>The body shape of a vehicle, an index into its skin's model sprites.</summary>
public enum VehicleModel
{
    Police = 0,
    Citizen = 1,
    Truck = 2,
    VRed = 3,
}
