namespace Kurokage.Game.Vehicle;

/// <summary>How close a vehicle is to exploding.</summary>
public enum HealthLevel
{
    /// <summary>Exploded.</summary>
    Empty = 0,

    /// <summary>Blinking: explodes a second later.</summary>
    AlmostEmpty = 1,

    /// <summary>Intact, orange flames: the ninja's landing sets it off.</summary>
    Midle = 2,

    Full = 3,
}
