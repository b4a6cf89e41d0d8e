namespace Kurokage.ArtGen.Imaging;

/// <summary>A straight-alpha 8-bit colour.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    public static Rgba Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Mixes two colours in integer steps so the result never depends on float rounding.</summary>
    public static Rgba Mix(Rgba a, Rgba b, int num, int den) => new(
        (byte)((a.R * (den - num) + b.R * num) / den),
        (byte)((a.G * (den - num) + b.G * num) / den),
        (byte)((a.B * (den - num) + b.B * num) / den),
        (byte)((a.A * (den - num) + b.A * num) / den));

    public Rgba WithAlpha(byte alpha) => new(R, G, B, alpha);
}
