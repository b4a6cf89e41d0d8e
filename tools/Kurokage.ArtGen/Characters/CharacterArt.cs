using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Characters;

/// <summary>A character's sprite sheet definition: frame size, pivot, accent colour and its clips.</summary>
internal sealed record CharacterArt(string Name, int Width, int Height, Rgba[] Accent, IReadOnlyList<ClipRecipe> Clips,
    double PivotX = 0.5, double PivotY = 0, double Scale = 1)
{
    /// <summary>The origin of the drawing space in the frame, in pixels from the bottom-left.</summary>
    public double OriginX => Width * PivotX;

    public double OriginY => Height * PivotY;
}
