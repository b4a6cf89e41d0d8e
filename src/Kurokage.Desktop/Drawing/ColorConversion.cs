using Kurokage.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Engine colours are straight alpha; textures and fonts are premultiplied, so tints are too. A premultiplied tint
/// with zero alpha adds instead of covering, which draws additive sprites in the same batch as the rest.
/// </summary>
internal static class ColorConversion
{
    public static Color Premultiplied(ColorRgba color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Color(Math.Clamp(color.R, 0f, 1f) * a, Math.Clamp(color.G, 0f, 1f) * a, Math.Clamp(color.B, 0f, 1f) * a, a);
    }

    public static Color Additive(ColorRgba color)
    {
        var covering = Premultiplied(color);
        covering.A = 0;
        return covering;
    }

    public static Color Opaque(ColorRgba color) => new(Math.Clamp(color.R, 0f, 1f), Math.Clamp(color.G, 0f, 1f), Math.Clamp(color.B, 0f, 1f));
}
