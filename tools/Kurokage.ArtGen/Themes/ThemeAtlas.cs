/*
 * Builds the atlas of one theme and, from the same bitmaps, a composed picture of its background.
 * Build paints the fixed terrain tiles through TilePainter, appends the theme's decorations under
 * the ids that follow, then registers a sprite for the tiles so far. After the platforms it
 * renders the sky and three parallax layers, and keeps those bitmaps to stack the returned scene.
 * A tile's id is its position in TileNames, so that array and the tile list in Build must keep the
 * same order.
 */
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Themes;

/// <summary>
/// Builds one mission's atlas: terrain tiles on the 32×32 grid from the top-left (the same ids in every theme,
/// so a level can switch theme), the mission's moving and falling platforms, the sky strip and the three parallax
/// layers, which lighten with distance.
/// </summary>
internal static class ThemeAtlas
{
    public const int AtlasWidth = 2048;

    /// <summary>Tile names by id. Ids are shared by all themes.</summary>
    public static readonly string[] TileNames =
    [
        "GroundTop", "GroundFill", "GroundLeft", "GroundRight", "GroundTopLeft", "GroundTopRight", "GroundBottom",
        "GroundBottomLeft", "GroundBottomRight", "GroundInnerTopLeft", "GroundInnerTopRight", "GroundFill2", "Wall", "WallTop",
        "Platform", "PlatformLeft", "PlatformRight", "BackWall", "HazardTop", "HazardFill", "GroundPillar", "GroundPillarTop",
        "Deco1", "Deco2", "Deco3", "Deco4", "Deco5", "Deco6", "Deco7", "Deco8",
    ];

    public static (AtlasContent Atlas, Bitmap Scene) Build(ThemeStyle theme)
    {
        var a = new AtlasContent($"Theme{theme.Number}", theme.Title);
        var p = new TilePainter(theme);
        var haze = Rgba.Mix(theme.SkyHorizon, theme.SkyMid, 1, 2);
        Bitmap[] tiles =
        [
            p.Ground(true, false, false, false), p.Ground(false, false, false, false), p.Ground(false, false, true, false), p.Ground(false, false, false, true),
            p.Ground(true, false, true, false), p.Ground(true, false, false, true), p.Ground(false, true, false, false),
            p.Ground(false, true, true, false), p.Ground(false, true, false, true), p.InnerCorner(true), p.InnerCorner(false),
            p.Ground(false, false, false, false, variant: true), p.Wall(false), p.Wall(true),
            p.Platform(false, false), p.Platform(true, false), p.Platform(false, true), p.BackWall(haze), p.Hazard(true), p.Hazard(false),
            p.Ground(false, false, true, true), p.Ground(true, false, true, true),
        ];
        // The 22 painted tiles take ids 0 to 21, GroundTop to GroundPillarTop, so the first
        // decoration lands on id 22, Deco1.
        for (var id = 0; id < tiles.Length; id++)
        {
            a.AddTile(TileNames[id], id, tiles[id]);
        }
        // TileNames holds eight Deco names, so a ninth decoration would index past its end and
        // throw.
        for (var k = 0; k < theme.Decorations.Length; k++)
        {
            var name = theme.Decorations[k];
            var deco = Draw.Solid(TilePainter.T, TilePainter.T, 16, 0, theme.Lights, s => DecoPainter.Draw(s, name));
            a.AddTile(TileNames[tiles.Length + k], tiles.Length + k, deco);
        }
        // Runs after both loops above, so that decorations get a sprite as well as terrain.
        foreach (var t in a.Tiles)
        {
            a.AddSprite($"Tile/{t.Name}", a.TileImages.Find(i => i.Id == t.Id).Image, 0, 0);
        }
        // The mission's own moving and falling platforms: its lights on the one, its ground's edge on the other.
        Effects.LevelProps.AddPlatforms(a, theme.Lights, theme.Cap);

        var sky = BackgroundShader.Sky(16, Scenery.H, theme.SkyTop, theme.SkyMid, theme.SkyHorizon);
        a.AddSprite("Background/Sky", sky, 0.5, 0);
        var layers = new List<Bitmap>();
        (string Name, Action<Shape, Rng> Paint, int Depth)[] order = [("Far", theme.Far, 3), ("Mid", theme.Mid, 6), ("Near", theme.Near, 8)];
        foreach (var (name, paint, depth) in order)
        {
            var shape = new Shape(Scenery.W, Scenery.H, 0, 0) { WrapX = true };
            // The seed text names theme and layer, so a change in how one layer uses its random
            // numbers leaves the others as they were.
            paint(shape, Rng.For($"Theme{theme.Number}/{name}"));
            // Body colour replaces haze by 3, 6 and 8 tenths from far to near, which is what fades
            // the distant layers.
            var body = Rgba.Mix(haze, Palette.Body, depth, 10);
            var rim = Rgba.Mix(body, theme.SkyHorizon, 2, 7);
            var smoke = Rgba.Mix(body, haze, 1, 3);
            var light = depth >= 8 ? theme.Lights[2] : depth >= 6 ? theme.Lights[1] : Rgba.Mix(theme.Lights[1], haze, 1, 2);
            var disc = Rgba.Mix(theme.SkyHorizon, Palette.White, 2, 3);
            var layer = BackgroundShader.Render(shape, body, rim, smoke, light, disc, outline: depth >= 8);
            a.AddSprite($"Background/{name}", layer, 0.5, 0);
            layers.Add(layer);
        }

        var scene = new Bitmap(Scenery.W, Scenery.H);
        // The 16-pixel sky strip is repeated across the scene; the layers then go on from far to
        // near, so that nearer ones cover farther ones.
        for (var x = 0; x < Scenery.W; x += sky.Width)
        {
            scene.Blit(sky, x, 0);
        }
        foreach (var l in layers)
        {
            scene.Draw(l, 0, 0);
        }
        return (a, scene);
    }
}
