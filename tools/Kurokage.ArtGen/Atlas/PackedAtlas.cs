using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Atlas;

/// <summary>An atlas laid out: the image and the rectangle of every sprite, in the content's sprite order.</summary>
internal sealed record PackedAtlas(AtlasContent Content, Bitmap Image, IReadOnlyList<SpriteRect> Rects);
