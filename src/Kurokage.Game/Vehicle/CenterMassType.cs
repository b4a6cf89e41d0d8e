namespace Kurokage.Game.Vehicle;

/// <summary>Where a vehicle's weight sits: how far it may tilt each way and how big its flames burn.</summary>
public enum CenterMassType
{
    None = -1,
    CentralEasy = 0,
    CentralNormal = 1,
    CentralHard = 2,
    RightEasy = 3,
    RightNormal = 4,
    RightHard = 5,
    LeftEasy = 6,
    LeftNormal = 7,
    LeftHard = 8,
}
