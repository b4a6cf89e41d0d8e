namespace Kurokage.ArtGen.Drawing;

/// <summary>What a shape pixel is made of; the shader turns materials into the game palette.</summary>
internal enum Material : byte
{
    None = 0,
    Body = 1,
    BodyBack = 2,
    Metal = 3,
    Accent = 4,
    AccentDark = 5,
    Glow = 6,
    Blade = 7,
    Bone = 8,
    White = 9,
}
