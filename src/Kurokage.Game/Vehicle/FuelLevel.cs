namespace Kurokage.Game.Vehicle;

/// <summary>How long a vehicle holds the ninja up; also the colour of its flames.</summary>
public enum FuelLevel
{
    /// <summary>Sinks for good once the ninja has come aboard; green flames.</summary>
    AlmostEmpty = 0,

    /// <summary>Sinks under the ninja and climbs back to its height when left alone; purple flames.</summary>
    Middle = 1,

    /// <summary>Hovers in place; blue flames.</summary>
    Full = 2,
}
