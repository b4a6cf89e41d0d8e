namespace Kurokage.Game.Vehicle;

/// <summary>How a floating vehicle uses its way-point path.</summary>
public enum FloatingVehicleType
{
    /// <summary>Hovers where it was placed.</summary>
    Static = 0,

    /// <summary>Follows its path from the start.</summary>
    FollowPathAutonomous = 1,

    /// <summary>Sets off the first time the ninja is aboard, then goes on alone.</summary>
    FollowPathActivateByPlayer = 2,

    /// <summary>Moves along its path only while the ninja is aboard.</summary>
    FollowPathWithPlayer = 3,
}
