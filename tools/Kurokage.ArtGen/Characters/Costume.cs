namespace Kurokage.ArtGen.Characters;

/// <summary>The dress of a humanoid: head, weapon and the extra shapes that make its outline its own.</summary>
internal sealed record Costume(
    HeadKind Head = HeadKind.Hood,
    WeaponKind Weapon = WeaponKind.None,
    bool Scarf = false,
    bool SheathedSword = false,
    bool Cape = false,
    bool Robe = false,
    bool ShoulderPlates = false,
    bool Sash = false,
    bool Wings = false,
    bool Tail = false,
    bool EyeGlow = true,
    bool Bones = false);
