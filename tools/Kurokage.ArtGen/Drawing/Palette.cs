/*
 * Holds the fixed colours that turn materials and light intensities into pixels. SilhouetteShader
 * picks among the single colours by material and by which edge a pixel lies on, and takes the
 * accent ramp as an argument. GlowField.Render does the same with a glow ramp, choosing the step
 * from the summed light. Both index ramps by position, so the order and length of each array
 * matter.
 */
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Drawing;

/// <summary>
/// The one palette of the game. Silhouettes are near-black with a cool rim light from the top-left; every
/// character adds one accent ramp. Effects use glow ramps (dark to white-hot).
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Doubles as a marker: BloodArt finds ink pixels by comparing with this exact colour and
    /// clears them, so no colour in the Blood ramp may equal it.
    /// </summary>
    public static readonly Rgba Outline = Rgba.Hex(0x07060b);
    public static readonly Rgba Body = Rgba.Hex(0x1b1826);
    /// <summary>
    /// Replaces Body where the left or upper neighbour is empty; Body has no matching dark tone, so
    /// its right and lower edges keep the base colour.
    /// </summary>
    public static readonly Rgba BodyRim = Rgba.Hex(0x3b3752);
    public static readonly Rgba BodyBack = Rgba.Hex(0x12101b);
    public static readonly Rgba BodyBackRim = Rgba.Hex(0x292638);
    public static readonly Rgba Metal = Rgba.Hex(0x2b2d3d);
    public static readonly Rgba MetalRim = Rgba.Hex(0x55596f);
    /// <summary>
    /// Used on a right or lower edge only when the pixel is not also a left or upper edge, since
    /// the rim tone is tested first.
    /// </summary>
    public static readonly Rgba MetalDark = Rgba.Hex(0x1e1f2b);
    public static readonly Rgba Blade = Rgba.Hex(0xb9c6d6);
    public static readonly Rgba BladeRim = Rgba.Hex(0xf4f8ff);
    public static readonly Rgba BladeDark = Rgba.Hex(0x6e7b93);
    public static readonly Rgba Bone = Rgba.Hex(0xa89f8c);
    public static readonly Rgba BoneRim = Rgba.Hex(0xe2dac6);
    public static readonly Rgba BoneDark = Rgba.Hex(0x6b6458);
    /// <summary>
    /// Has no rim or dark partner because the shader paints White flat, whatever the pixel's
    /// neighbours are.
    /// </summary>
    public static readonly Rgba White = Rgba.Hex(0xfdf8ee);

    // Accent ramps: dark, base, light.
    public static readonly Rgba[] Red = [Rgba.Hex(0x7a1020), Rgba.Hex(0xc8283a), Rgba.Hex(0xff6a5e)];
    /// <summary>
    /// Index 0 serves shadow edges, 1 the interior and 2 lit edges and the Glow material;
    /// AccentDark shifts down one step, using 1 when lit and 0 otherwise.
    /// </summary>
    public static readonly Rgba[] Orange = [Rgba.Hex(0x8a3a0c), Rgba.Hex(0xe0731e), Rgba.Hex(0xffbb55)];
    public static readonly Rgba[] Gold = [Rgba.Hex(0x7c5a12), Rgba.Hex(0xd4a22a), Rgba.Hex(0xffe27a)];
    public static readonly Rgba[] Green = [Rgba.Hex(0x1f5a2a), Rgba.Hex(0x3fae4a), Rgba.Hex(0x9cf07a)];
    public static readonly Rgba[] Toxic = [Rgba.Hex(0x4a6a10), Rgba.Hex(0x92c81e), Rgba.Hex(0xe2ff6a)];
    public static readonly Rgba[] Cyan = [Rgba.Hex(0x0e5a6e), Rgba.Hex(0x22b8d0), Rgba.Hex(0x9af4ff)];
    public static readonly Rgba[] Blue = [Rgba.Hex(0x1a2e8a), Rgba.Hex(0x3a6ae8), Rgba.Hex(0x9ec0ff)];
    public static readonly Rgba[] Purple = [Rgba.Hex(0x4a1a78), Rgba.Hex(0x8a3ae0), Rgba.Hex(0xd49aff)];
    public static readonly Rgba[] Magenta = [Rgba.Hex(0x7a0e5a), Rgba.Hex(0xd42a9a), Rgba.Hex(0xff8ad8)];
    public static readonly Rgba[] Teal = [Rgba.Hex(0x0e5a4a), Rgba.Hex(0x1fb58f), Rgba.Hex(0x8af5d0)];
    public static readonly Rgba[] Ice = [Rgba.Hex(0x3a6e9a), Rgba.Hex(0x8cc8ec), Rgba.Hex(0xe6f8ff)];
    public static readonly Rgba[] Pale = [Rgba.Hex(0x5a6a8a), Rgba.Hex(0xa4b4d4), Rgba.Hex(0xe8f0ff)];
    /// <summary>
    /// Spans darker tones than Red; splats and the blood drop are both shaded with it.
    /// </summary>
    public static readonly Rgba[] Blood = [Rgba.Hex(0x4a0810), Rgba.Hex(0x8e1020), Rgba.Hex(0xc8243a)];

    // Glow ramps for additive effects: outer, mid, inner, core.
    public static readonly Rgba[] GlowSteel = [Rgba.Hex(0x2a4a8a), Rgba.Hex(0x5a9ae0), Rgba.Hex(0xb0e0ff), Rgba.Hex(0xffffff)];
    /// <summary>
    /// Summed light below 0.14 stays transparent, then entries 0 to 3 take over from 0.14, 0.32,
    /// 0.58 and 0.86. Entry 0 is drawn with alpha 170, so the outer colour blends with what lies
    /// behind it.
    /// </summary>
    public static readonly Rgba[] GlowFire = [Rgba.Hex(0x8a1a08), Rgba.Hex(0xe0500e), Rgba.Hex(0xffb030), Rgba.Hex(0xfff4c0)];
    public static readonly Rgba[] GlowElectric = [Rgba.Hex(0x2a2a9a), Rgba.Hex(0x4a8aff), Rgba.Hex(0xa0e8ff), Rgba.Hex(0xffffff)];
    public static readonly Rgba[] GlowPurple = [Rgba.Hex(0x3a0e6a), Rgba.Hex(0x8a2ae0), Rgba.Hex(0xd080ff), Rgba.Hex(0xfff0ff)];
    public static readonly Rgba[] GlowGreen = [Rgba.Hex(0x0e4a1a), Rgba.Hex(0x20b040), Rgba.Hex(0x90ff80), Rgba.Hex(0xf0fff0)];
    public static readonly Rgba[] GlowRed = [Rgba.Hex(0x5a0810), Rgba.Hex(0xc01828), Rgba.Hex(0xff6050), Rgba.Hex(0xffe0d0)];
    public static readonly Rgba[] GlowGold = [Rgba.Hex(0x6a4a08), Rgba.Hex(0xd09a18), Rgba.Hex(0xffe060), Rgba.Hex(0xfffff0)];
    public static readonly Rgba[] GlowWhite = [Rgba.Hex(0x4a5060), Rgba.Hex(0x9aa4b8), Rgba.Hex(0xdde4f0), Rgba.Hex(0xffffff)];
    public static readonly Rgba[] GlowCyan = [Rgba.Hex(0x0a4a5a), Rgba.Hex(0x18a8c8), Rgba.Hex(0x80f0ff), Rgba.Hex(0xf0ffff)];
    public static readonly Rgba[] GlowMagenta = [Rgba.Hex(0x5a0a4a), Rgba.Hex(0xc02090), Rgba.Hex(0xff80d8), Rgba.Hex(0xfff0fa)];
    public static readonly Rgba[] GlowBlue = [Rgba.Hex(0x0e1e6a), Rgba.Hex(0x2050d0), Rgba.Hex(0x70a8ff), Rgba.Hex(0xe8f4ff)];
    /// <summary>
    /// Readonly protects the array reference, not its entries: writing to an element would recolour
    /// every later render that uses the ramp.
    /// </summary>
    public static readonly Rgba[] GlowOrange = [Rgba.Hex(0x6a2a08), Rgba.Hex(0xd86a10), Rgba.Hex(0xffb040), Rgba.Hex(0xfff8e0)];
}
