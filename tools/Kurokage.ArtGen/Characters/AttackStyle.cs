namespace Kurokage.ArtGen.Characters;

/// <summary>Which keyframes a humanoid enemy's attack uses.</summary>
internal enum AttackStyle
{
    Slash,
    Shoot,
    Claw,
}
