namespace Kurokage.ArtGen.Characters;

/// <summary>What a humanoid holds in its front hand.</summary>
internal enum WeaponKind
{
    None,
    Katana,
    TwoKatanas,
    Sabre,
    Gun,
    SwordAndShield,
    Claws,
    Staff,
}
