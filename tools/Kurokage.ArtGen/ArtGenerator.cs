using System.Text;
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Characters;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Effects;
using Kurokage.ArtGen.Imaging;
using Kurokage.ArtGen.Themes;
using Kurokage.ArtGen.Ui;

namespace Kurokage.ArtGen;

/// <summary>Generates every atlas, index, tileset and the contact sheet of the game into one folder.</summary>
public static class ArtGenerator
{
    public const int PixelsPerUnit = 32;

    /// <summary>Writes all art into <paramref name="outputDir"/>; returns the names of the files written.</summary>
    public static IReadOnlyList<string> Generate(string outputDir)
    {
        Directory.CreateDirectory(outputDir);
        var atlases = new List<(PackedAtlas Atlas, int Ppu)>();
        var actors = new AtlasContent("Actors", "characters, effects, props");
        CharacterRenderer.Render(NinjaArt.Create("Ninja", Palette.Red), actors);
        CharacterRenderer.Render(NinjaArt.DeadBody(Palette.Red), actors);
        CharacterRenderer.Render(NinjaArt.Create("Veskar", Palette.Purple), actors);
        foreach (var art in Roster.Enemies().Concat(Roster.Bosses()).Concat(Roster.WeakPoints()))
        {
            CharacterRenderer.Render(art, actors);
        }
        GlowEffects.AddTo(actors);
        Projectiles.AddTo(actors);
        LevelProps.AddTo(actors);
        PickUps.AddTo(actors);
        VehicleArt.AddTo(actors);
        BloodArt.AddTo(actors);
        atlases.Add((AtlasPacker.Pack(actors, 4096, 4), PixelsPerUnit));
        var scenes = new List<Bitmap>();
        foreach (var theme in Missions.All)
        {
            var (content, scene) = ThemeAtlas.Build(theme);
            scenes.Add(scene);
            atlases.Add((AtlasPacker.Pack(content, ThemeAtlas.AtlasWidth, AtlasContent.TileSize), PixelsPerUnit));
        }

        atlases.Add((AtlasPacker.Pack(UiAtlas.Build(scenes), 2048, 4), PixelsPerUnit));
        var files = new List<(string Name, Func<byte[]> Bytes)>();
        foreach (var (atlas, ppu) in atlases)
        {
            var name = atlas.Content.Name;
            var png = name + ".png";
            files.Add((png, () => PngEncoder.Encode(atlas.Image)));
            files.Add((name + ".json", () => Encoding.UTF8.GetBytes(AtlasIndexWriter.Write(atlas, png, ppu))));
            if (atlas.Content.Tiles.Count > 0)
            {
                files.Add((name + ".tsj", () => Encoding.UTF8.GetBytes(TilesetWriter.Write(name, png, atlas.Image.Width, atlas.Image.Height))));
            }
        }
        files.Add(("ContactSheet.png", () => PngEncoder.Encode(ContactSheet.Render(atlases.ConvertAll(a => a.Atlas)))));
        // Each file is encoded on its own; the bytes of one never depend on another, so order of completion is irrelevant.
        Parallel.ForEach(files, f => File.WriteAllBytes(Path.Combine(outputDir, f.Name), f.Bytes()));
        var written = files.ConvertAll(f => f.Name);
        return written;
    }
}
