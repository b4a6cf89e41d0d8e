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
        var a = Unit(color.A);
        return new Color(Byte(Unit(color.R) * a), Byte(Unit(color.G) * a), Byte(Unit(color.B) * a), Byte(a));
    }

    public static Color Additive(ColorRgba color)
    {
        var covering = Premultiplied(color);
        covering.A = 0;
        return covering;
    }

    public static Color Opaque(ColorRgba color) => new(Byte(Unit(color.R)), Byte(Unit(color.G)), Byte(Unit(color.B)), (byte)255);

    private static float Unit(float value) => Math.Clamp(value, 0f, 1f);

    private static byte Byte(float unit) => (byte)MathF.Round(unit * 255f);
}
