namespace Kurokage.Game.Level;

/// <summary>Directions a trap or a thrown object is launched in; diagonals are not normalised.</summary>
public enum MoveTrapDirection
{
    Right = 1,
    Left = 2,
    Up = 3,
    Down = 4,
    LeftUpDiagonal = 5,
    RightUpDiagonal = 6,
    LeftDownDiagonal = 7,
    RightDownDiagonal = 8,
}
