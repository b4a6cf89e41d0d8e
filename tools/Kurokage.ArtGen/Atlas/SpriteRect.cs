namespace Kurokage.ArtGen.Atlas;

/// <summary>Where a sprite sits in its atlas image, in pixels from the top-left.</summary>
internal readonly record struct SpriteRect(int X, int Y, int W, int H);
