using System.Diagnostics;
using Kurokage.ArtGen.Atlas;
using Kurokage.ArtGen.Characters;
using Kurokage.ArtGen.Drawing;
using Kurokage.ArtGen.Effects;
using Kurokage.ArtGen.Imaging;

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
        var actors = new AtlasContent("Actors");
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
        atlases.Add((AtlasPacker.Pack(actors, 2048, 4), PixelsPerUnit));

        var written = new List<string>();
        foreach (var (atlas, ppu) in atlases)
        {
            var png = atlas.Content.Name + ".png";
            File.WriteAllBytes(Path.Combine(outputDir, png), PngEncoder.Encode(atlas.Image));
            File.WriteAllText(Path.Combine(outputDir, atlas.Content.Name + ".json"), AtlasIndexWriter.Write(atlas, png, ppu));
            written.Add(png);
            written.Add(atlas.Content.Name + ".json");
        }
        return written;
    }
}
