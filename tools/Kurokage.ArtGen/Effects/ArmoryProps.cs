/*
 * Paints two armory props as material masks and registers each finished bitmap in the atlas under
 * its name. Later primitives overwrite earlier ones, so the painting order decides what is in
 * front.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Effects;

/// <summary>The armory's firing stand (a gun on a tripod, barrel along +x) and its straw training dummy; both pivot on their base.</summary>
internal static class ArmoryProps
{
    public static void AddTo(AtlasContent a)
    {
        // The pivot must match the drawing origin: x = 16 on a 40-pixel canvas is 0.4, and y = 0
        // is the bottom edge.
        a.AddSprite("Armory/Stand", Draw.Solid(40, 40, 16, 0, Palette.Gold, s =>
        {
            s.Stroke([0, 22, -11, 1], 1.1, 1.3, Material.Metal);
            s.Stroke([0, 22, 11, 1], 1.1, 1.3, Material.Metal);
            s.Stroke([0, 22, 1, 1], 1, 1.2, Material.Body);
            // Raises the part id so the shader can ink a line where the gun meets the tripod legs.
            s.NextPart();
            s.Rect(-8, 23, 8, 33, Material.Body);
            s.Rect(6, 25.5, 22, 30.5, Material.Metal);
            s.Rect(20, 24.5, 23.5, 31.5, Material.Body);
            s.Capsule(-6, 28, 4, 28, 0.8, Material.Accent);
            s.Circle(0, 22, 2.5, Material.Accent);
        }), 0.4, 0);

        a.AddSprite("Armory/Dummy", Draw.Solid(32, 48, 16, 0, Palette.Red, s =>
        {
            s.Rect(-1.5, 0, 1.5, 16, Material.Metal);
            s.Rect(-7, 0, 7, 2, Material.Metal);
            s.NextPart();
            s.Ellipse(0, 26, 8, 12, 0, Material.Bone);
            s.Capsule(-13, 31, 13, 31, 1.4, Material.Metal);
            s.Circle(0, 42, 5, Material.Bone);
            // The target rings go from largest to smallest; in reverse order the big disc would
            // cover the others.
            s.Circle(0, 26, 4.5, Material.Accent);
            s.Circle(0, 26, 2.5, Material.White);
            s.Circle(0, 26, 1.2, Material.Accent);
        }), 0.5, 0);
    }
}
