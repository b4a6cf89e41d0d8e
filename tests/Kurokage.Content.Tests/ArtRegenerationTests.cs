/*
 * Runs the art generator into a temporary folder and compares its file names, then its bytes, with
 * the sprites folder, so art and generator cannot drift apart.
 */
using Kurokage.ArtGen;

namespace Kurokage.Content.Tests;

public sealed class ArtRegenerationTests
{
    [Fact]
    public void RegeneratingGivesTheCommittedBytes()
    {
        var temp = Directory.CreateTempSubdirectory("kurokage-art-");
        try
        {
            var written = ArtGenerator.Generate(temp.FullName);
            // README.md is not generator output, so it is dropped; ordinal sorting on both sides
            // makes the comparison independent of listing order.
            var committed = Directory.GetFiles(ArtFiles.SpritesFolder).Select(f => Path.GetFileName(f))
                .Where(n => n != "README.md").Order(StringComparer.Ordinal).ToList();
            Assert.Equal(committed, written.Order(StringComparer.Ordinal).ToList());
            foreach (var name in written)
            {
                var fresh = File.ReadAllBytes(Path.Combine(temp.FullName, name));
                var stored = File.ReadAllBytes(Path.Combine(ArtFiles.SpritesFolder, name));
                Assert.True(fresh.AsSpan().SequenceEqual(stored), $"{name} differs from the committed file: rerun the art generator");
            }
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }
}
