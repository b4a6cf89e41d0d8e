namespace Kurokage.Game.Vehicle;

/// <summary>A heavier vehicle tilts less; only a light one can be destroyed by a hit.</summary>
public enum VehicleWeight
{
    Light = 0,
    Middle = 1,
    Heavy = 2,
}
