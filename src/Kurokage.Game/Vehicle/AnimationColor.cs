namespace Kurokage.Game.Vehicle;

/// <summary>Flame colours; the names are the first half of the flame animator's state names.</summary>
public enum AnimationColor
{
    Blue = 0,
    Orange = 1,
    Purple = 2,
    White = 3,
    Green = 4,
}
