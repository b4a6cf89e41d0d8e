namespace Kurokage.Game.Vehicle;

/// <summary>Flame sizes: how hard a vehicle is to keep level.</summary>
public enum AnimationSize
{
    Small = 0,
    Normal = 1,
    Big = 2,
    VeryBig = 3,
}
