namespace Kurokage.ArtGen.Themes;

/// <summary>The masonry inside a theme's ground tiles.</summary>
internal enum FillPattern
{
    Stones,
    Planks,
    Metal,
    Ice,
    Bricks,
    Hex,
    Blocks,
}
