/*
 * Converts hex colour text to float components, returning null for text that does not parse. Both
 * parsers share TryHex and FromBytes and differ only in where eight digits hold alpha: "#80FF0000"
 * has alpha 0x80 in ParseArgb but red 0x80 in ParseRgba.
 */
using System.Globalization;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Content;

/// <summary>Hex colours: "#RRGGBB[AA]" in our own files, "#[AA]RRGGBB" in Tiled's.</summary>
internal static class ColorText
{
    public static ColorRgba? ParseRgba(string text)
    {
        if (!TryHex(text, out var value, out var digits))
        {
            return null;
        }
        return digits == 6 ? FromBytes(value >> 16, value >> 8, value, 0xFF) : FromBytes(value >> 24, value >> 16, value >> 8, value);
    }

    public static ColorRgba? ParseArgb(string text)
    {
        if (!TryHex(text, out var value, out var digits))
        {
            return null;
        }
        return digits == 6 ? FromBytes(value >> 16, value >> 8, value, 0xFF) : FromBytes(value >> 16, value >> 8, value, value >> 24);
    }

    private static bool TryHex(string text, out uint value, out int digits)
    {
        var hex = text.AsSpan().TrimStart('#');
        digits = hex.Length;
        value = 0;
        // AllowHexSpecifier permits neither signs nor spaces, and eight hex digits exactly fill a
        // uint.
        return text.StartsWith('#') && digits is 6 or 8 && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Callers pass shifted values with higher bits still set; the mask keeps the low byte. For
    /// "#FF8000" green arrives as 0xFF80, becomes 0x80 and gives 128 / 255, about 0.5.
    /// </summary>
    private static ColorRgba FromBytes(uint r, uint g, uint b, uint a) =>
        new((r & 0xFF) / 255f, (g & 0xFF) / 255f, (b & 0xFF) / 255f, (a & 0xFF) / 255f);
}
