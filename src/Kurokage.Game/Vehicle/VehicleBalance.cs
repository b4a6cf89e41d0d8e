namespace Kurokage.Game.Vehicle;

/// <summary>
/// The balance table of the vehicles: how far each centre of mass lets a vehicle tilt towards each side (degrees), the
/// size of its bigger flame, and how much a heavier vehicle damps both limits.
/// </summary>
public static class VehicleBalance
{
    /// <summary>The limit of a clockwise tilt (right end down) and of an anticlockwise one (left end down).</summary>
    public static (float Right, float Left) TiltLimits(CenterMassType centerMassType) => centerMassType switch
    {
        CenterMassType.CentralEasy => (15f, 15f),
        CenterMassType.CentralNormal => (34f, 34f),
        CenterMassType.CentralHard => (78f, 78f),
        CenterMassType.RightEasy => (20f, 33f),
        CenterMassType.RightNormal => (45f, 57f),
        CenterMassType.RightHard => (60f, 90f),
        CenterMassType.LeftEasy => (33f, 20f),
        CenterMassType.LeftNormal => (57f, 45f),
        CenterMassType.LeftHard => (90f, 60f),
        _ => (0f, 0f),
    };

    public static AnimationSize FlameSize(CenterMassType centerMassType) => centerMassType switch
    {
        CenterMassType.CentralNormal or CenterMassType.RightNormal or CenterMassType.LeftNormal => AnimationSize.Big,
        CenterMassType.CentralHard or CenterMassType.RightHard or CenterMassType.LeftHard => AnimationSize.VeryBig,
        _ => AnimationSize.Normal,
    };

    public static float WeightFactor(VehicleWeight vehicleWeight) => vehicleWeight switch
    {
        VehicleWeight.Middle => 0.45f,
        VehicleWeight.Heavy => 0.35f,
        _ => 1f,
    };

    /// <summary>Blue, purple or green by fuel; orange over any fuel once the body is damaged.</summary>
    public static AnimationColor FlameColor(FuelLevel fuelLevel, HealthLevel healthLevel)
    {
        if (healthLevel == HealthLevel.Midle)
        {
            return AnimationColor.Orange;
        }
        return fuelLevel switch
        {
            FuelLevel.Full => AnimationColor.Blue,
            FuelLevel.Middle => AnimationColor.Purple,
            _ => AnimationColor.Green,
        };
    }
}
