/*
 * Checks two promises of the level generator: what it writes equals the committed scenes byte for
 * byte, and it overwrites a map only while that map is its own untouched draft. The first test
 * generates from the real content folder into a temporary one. The second builds a small content
 * folder holding at most one edited map, generates over it and looks at the Written and Kept
 * lists.
 */
using Kurokage.LevelGen;

namespace Kurokage.Content.Tests;

public sealed class LevelRegenerationTests
{
    [Fact]
    public void Regenerating_gives_the_committed_bytes_of_every_scene_the_generator_still_owns()
    {
        var temp = Directory.CreateTempSubdirectory("kurokage-levels-");
        try
        {
            var result = LevelGenerator.Generate(ArtFiles.ContentFolder, temp.FullName);
            // Without this, an empty list would skip the loop and pass with nothing compared.
            Assert.NotEmpty(result.Written);
            foreach (var name in result.Written)
            {
                var fresh = File.ReadAllBytes(Path.Combine(temp.FullName, name + ".tmj"));
                var committed = Path.Combine(ArtFiles.ContentFolder, "Scenes", name + ".tmj");
                Assert.True(File.Exists(committed), $"{name}.tmj is generated but not committed: rerun the level generator");
                Assert.True(fresh.AsSpan().SequenceEqual(File.ReadAllBytes(committed)), $"{name}.tmj differs from the committed draft: rerun the level generator");
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Each row holds a description, an edit that turns the committed draft into the map on disk
    /// (null means no file), and whether the generator should write the level.
    /// </summary>
    public static TheoryData<string, Func<string, string?>, bool> Maps() => new()
    {
        { "an untouched draft is written again", static draft => draft, true },
        { "a missing map is written", static _ => null, true },
        { "a map edited in Tiled is kept", static draft => draft.Replace("\"name\": \"CheckPoint\"", "\"name\": \"Lantern\"", StringComparison.Ordinal), false },
        { "a map whose draft mark was deleted is kept", static draft => draft.Replace("\"name\": \"draft\"", "\"name\": \"notes\"", StringComparison.Ordinal), false },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_generator_writes_a_level_only_while_it_is_its_untouched_draft(string situation, Func<string, string?> edit, bool written)
    {
        var content = Directory.CreateTempSubdirectory("kurokage-content-");
        try
        {
            var scenes = Directory.CreateDirectory(Path.Combine(content.FullName, "Scenes")).FullName;
            var map = Path.Combine(scenes, "Level1_2.tmj");
            var draft = File.ReadAllText(Path.Combine(ArtFiles.ContentFolder, "Scenes", "Level1_2.tmj"));
            var before = edit(draft);
            if (before is not null)
            {
                // Replace returns the text unchanged when it finds no match, and the row would
                // then test an untouched draft instead of an edited one.
                Assert.True(written || before != draft, "the edit changed nothing");
                File.WriteAllText(map, before);
            }

            // The output folder is the Scenes folder of the same content, so the generator meets
            // the map placed there.
            var result = LevelGenerator.Generate(content.FullName, scenes);

            Assert.True(written == result.Written.Contains("Level1_2"), situation);
            // The level must be in exactly one of the two lists.
            Assert.Equal(!written, result.Kept.Contains("Level1_2"));
            if (!written)
            {
                Assert.Equal(before, File.ReadAllText(map));
            }
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
