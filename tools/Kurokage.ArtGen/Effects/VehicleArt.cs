/*
 * Registers the vehicle and flame artwork in the atlas through one entry point, AddTo. It runs two
 * nested loops: model by skin, where Body adds the shapes that Draw.Solid turns into a still
 * sprite, and colour by size, where a lambda draws each flame frame for Draw.Glow. Names are built
 * from the arrays below, so their strings are part of the atlas keys. Body and the ramp switch
 * match on the same strings, so an array and its switch have to change together.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Effects;

/// <summary>
/// The floating vehicle: every model (Police, Citizen, Truck, VRed) in every skin (Skin1…Skin6, the trim colour),
/// as "Vehicle/Model/Skin"; and its jet flames "VehicleFire/ColourSize" for the five fuel and health colours in
/// the two drawn sizes, hanging down from their pivot at the top.
/// </summary>
internal static class VehicleArt
{
    public static readonly string[] Models = ["Police", "Citizen", "Truck", "VRed"];
    public static readonly string[] FlameColours = ["Blue", "Orange", "Purple", "White", "Green"];
    public static readonly string[] FlameSizes = ["Small", "Big"];

    /// <summary>
    /// The position in this array gives the skin number: index 0 becomes Skin1 and index 5 Skin6.
    /// Reordering it changes the colours behind existing names.
    /// </summary>
    private static readonly Rgba[][] Skins = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Green, Palette.Purple, Palette.Cyan];

    public static void AddTo(AtlasContent a)
    {
        foreach (var model in Models)
        {
            for (var skin = 0; skin < Skins.Length; skin++)
            {
                // The pivot repeats the two middle numbers as fractions of the size: 48 / 96 = 0.5
                // and 16 / 40 = 0.4. Change them together.
                a.AddSprite($"Vehicle/{model}/Skin{skin + 1}", Draw.Solid(96, 40, 48, 16, Skins[skin], s => Body(s, model)), 0.5, 0.4);
            }
        }
        foreach (var colour in FlameColours)
        {
            // Green has no case of its own and takes the fallback, so a new colour name needs a
            // case here or it gets the green ramp.
            var ramp = colour switch
            {
                "Blue" => Palette.GlowBlue,
                "Orange" => Palette.GlowOrange,
                "Purple" => Palette.GlowPurple,
                "White" => Palette.GlowWhite,
                _ => Palette.GlowGreen,
            };
            foreach (var size in FlameSizes)
            {
                var big = size == "Big";
                a.AddAnimation($"VehicleFire/{colour}{size}", 16, true, Draw.Frames(4, t => Draw.Glow(16, 24, 8, 24, ramp, g =>
                {
                    // The big flame swings between 17.5 and 22.5 long and the small one between
                    // 9.5 and 12.5, which keeps both inside the 24-pixel height.
                    var len = (big ? 20 : 11) + DMath.Sin(t * 360) * (big ? 2.5 : 1.5);
                    g.Line(0, -1, 0, -len, big ? 4.5 : 3.5, 0.6, 1.3);
                    g.Line(0, -1, 0, -len * 0.6, big ? 2.5 : 2, 0.8, 0.6);
                    // The spark sways up to 1.5 to either side at twice the angle of the length
                    // pulse, and sits at 80% of the current length so it follows the tip.
                    g.Disc(DMath.Sin(t * 720) * 1.5, -len * 0.8, 1.5, 0.6, 0);
                })), 0.5, 1);
            }
        }
    }

    private static void Body(Shape s, string model)
    {
        switch (model)
        {
            case "Police":
                s.Polygon([-40, -4, 38, -4, 44, 2, 30, 6, 14, 14, -18, 14, -34, 6, -44, 2], Material.Metal);
                s.Polygon([-12, 6, 10, 6, 6, 12, -8, 12], Material.Body);
                s.Capsule(-38, -1, 40, -1, 0.8, Material.Accent);
                s.Rect(-3, 14, 3, 17, Material.Glow);
                break;
            case "Citizen":
                s.Ellipse(0, 2, 42, 8, 0, Material.Metal);
                s.Ellipse(-2, 8, 20, 9, 0, Material.Body);
                s.Ellipse(4, 9, 10, 5, 0, Material.Glow);
                s.Capsule(-36, 0, 36, 0, 0.8, Material.Accent);
                break;
            case "Truck":
                s.Rect(-44, -5, 44, 6, Material.Metal);
                s.Rect(-40, 6, 12, 18, Material.Body);
                s.Rect(14, 6, 36, 15, Material.Metal);
                s.Rect(24, 9, 33, 13, Material.Glow);
                s.Capsule(-40, 0, 40, 0, 0.8, Material.Accent);
                // Ribs at x = -34, -22, -10 and 2, all within the cargo box that spans -40 to 12.
                for (var k = 0; k < 4; k++)
                {
                    s.Capsule(-34 + k * 12, 8, -34 + k * 12, 16, 0.5, Material.Accent);
                }
                break;
            // VRed is drawn here, and so is any model name without a case above.
            default:
                s.Polygon([-44, 8, -30, -4, 30, -4, 46, 4, 20, 6, 0, 12, -20, 6], Material.Metal);
                s.Polygon([-4, 6, 14, 6, 6, 10], Material.Glow);
                s.Polygon([-40, 6, -28, -1, 28, -1, 40, 3, 20, 3, -24, 2], Material.Accent);
                break;
        }
        // Every case breaks out to this point, so all models share the same mirrored pair of
        // housings.
        s.NextPart();
        // Two jet housings underneath, where the flames hang.
        s.Rect(-30, -9, -18, -3, Material.Body);
        s.Rect(18, -9, 30, -3, Material.Body);
    }
}
