namespace Kurokage.Game.Player;

/// <summary>The pre-test an automatic ray sensor runs before it casts.</summary>
public enum AutomaticRayShape
{
    None = 0,
    Circle = 1,
    Square = 2,
}
