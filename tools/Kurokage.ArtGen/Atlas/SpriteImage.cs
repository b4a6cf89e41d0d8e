using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Atlas;

/// <summary>One named picture for an atlas; the pivot is normalised with (0, 0) at its bottom-left.</summary>
internal sealed record SpriteImage(string Name, Bitmap Image, double PivotX, double PivotY);
