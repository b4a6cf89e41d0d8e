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

    /// <summary>Width of every atlas texture: wide enough for any sprite, narrow enough for small GPUs.</summary>
    public const int AtlasWidth = 2048;

    /// <summary>Writes all art into <paramref name="outputDir"/>; returns the names of the files written.</summary>
    public static IReadOnlyList<string> Generate(string outputDir)
    {
        Directory.CreateDirectory(outputDir);
        // An index is what content names ("Actors/Ninja/Idle/0"); the textures under it are what a level loads.
        var indexes = new List<(string Name, List<PackedAtlas> Textures)>();
        indexes.Add(("Actors", PackActors()));
        var scenes = new List<Bitmap>();
        foreach (var theme in Missions.All)
        {
            var (content, scene) = ThemeAtlas.Build(theme);
            scenes.Add(scene);
            indexes.Add((content.Name, [AtlasPacker.Pack(content, ThemeAtlas.AtlasWidth, AtlasContent.TileSize)]));
        }
        indexes.Add(("Ui", [AtlasPacker.Pack(UiAtlas.Build(scenes), AtlasWidth, 4)]));

        var files = new List<(string Name, Func<byte[]> Bytes)>();
        var textures = new List<PackedAtlas>();
        foreach (var (name, parts) in indexes)
        {
            files.Add((name + ".json", () => Encoding.UTF8.GetBytes(AtlasIndexWriter.Write(parts, PixelsPerUnit))));
            foreach (var atlas in parts)
            {
                var png = atlas.Content.Name + ".png";
                textures.Add(atlas);
                files.Add((png, () => PngEncoder.Encode(atlas.Image)));
                if (atlas.Content.Tiles.Count > 0)
                {
                    files.Add((name + ".tsj", () => Encoding.UTF8.GetBytes(TilesetWriter.Write(name, png, atlas.Image.Width, atlas.Image.Height))));
                }
            }
        }
        files.Add(("ContactSheet.png", () => PngEncoder.Encode(ContactSheet.Render(textures))));
        // Each file is encoded on its own; the bytes of one never depend on another, so order of completion is irrelevant.
        Parallel.ForEach(files, f => File.WriteAllBytes(Path.Combine(outputDir, f.Name), f.Bytes()));
        var written = files.ConvertAll(f => f.Name);
        return written;
    }

    /// <summary>
    /// Everything that is not scenery or interface, in one shared texture every level loads (the ninja, effects,
    /// projectiles, props, pickups, the vehicle, blood) and one roster texture per mission (its enemies and bosses).
    /// </summary>
    private static List<PackedAtlas> PackActors()
    {
        var shared = new AtlasContent("Shared", "the ninja and its clone, effects, projectiles, props, pickups, vehicle, blood");
        CharacterRenderer.Render(NinjaArt.Create("Ninja", Palette.Red), shared);
        CharacterRenderer.Render(NinjaArt.DeadBody(Palette.Red), shared);
        CharacterRenderer.Render(NinjaArt.Create("Veskar", Palette.Purple), shared);
        GlowEffects.AddTo(shared);
        Projectiles.AddTo(shared);
        LevelProps.AddTo(shared);
        ArmoryProps.AddTo(shared);
        PickUps.AddTo(shared);
        VehicleArt.AddTo(shared);
        BloodArt.AddTo(shared);

        var rosters = new AtlasContent[MissionRosters.Count];
        for (var m = 0; m < rosters.Length; m++)
        {
            rosters[m] = new AtlasContent($"Roster{m + 1}", $"mission {m + 1}'s enemies and bosses");
        }
        foreach (var art in Roster.Enemies().Concat(Roster.Bosses()).Concat(Roster.WeakPoints()))
        {
            CharacterRenderer.Render(art, rosters[MissionRosters.MissionOf(art.Name) - 1]);
        }

        var packed = new List<PackedAtlas> { AtlasPacker.Pack(shared, AtlasWidth, 4) };
        foreach (var roster in rosters)
        {
            packed.Add(AtlasPacker.Pack(roster, AtlasWidth, 4));
        }
        return packed;
    }
}
