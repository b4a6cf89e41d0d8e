/*
 * Checks that sprites, animations, tiles, audio clips and physics materials are found by name, and
 * what happens when they are not. Each test opens a fresh world over the fixture content and asks
 * its library directly. Expected sizes and positions mirror those fixture files, so a change there
 * has to be matched here. Failed lookups are judged by two results together: null for the caller
 * and one line on the console.
 */
using System.Numerics;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Tests.Content;

public class ContentLibraryTests
{
    [Fact]
    public void Sprites_and_animations_come_from_their_atlas_by_full_name()
    {
        using var world = ContentTestWorld.Create();
        var sprite = world.Content.GetSprite("Actors/Ninja/Idle/1")!;
        var clip = world.Content.GetAnimation("Actors/Ninja/Idle")!;

        Assert.Equal(("Actors.png", 32, 0, 32, 32), (sprite.Texture, sprite.X, sprite.Y, sprite.Width, sprite.Height));
        // A world size of one unit for 32 pixels means 32 pixels per unit. The pivot lies at the
        // middle of one edge.
        Assert.Equal((new Vector2(0.5f, 0f), Vector2.One), (sprite.Pivot, sprite.WorldSize));
        Assert.Equal(("Idle", 0.25f, true), (clip.Name, clip.Length, clip.Loop));
        // The frames have to match the sprites looked up by name, in index order. Two frames in
        // 0.25 s make 8 per second.
        Assert.Equal([world.Content.GetSprite("Actors/Ninja/Idle/0")!, sprite], clip.Frames);
        // A sprite may name its own texture; it is still named by its index.
        Assert.Equal("Roster.png", world.Content.GetSprite("Actors/Boss/Idle/0")!.Texture);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(63, 2016, 0)]
    [InlineData(64, 0, 32)]
    [InlineData(130, 64, 64)]
    public void Theme_tiles_sit_in_sixty_four_columns_of_32_pixels(int id, int x, int y)
    {
        using var world = ContentTestWorld.Create();
        // The column is id % 64 and the row id / 64, each times 32 pixels: tile 130 is column 2,
        // row 2, so (64, 64), while 63 is the last in its row at 2016.
        var tile = world.Content.GetTile("Bamboo", id)!;

        Assert.Equal(("Bamboo.png", x, y, 32, 32, Vector2.Zero), (tile.Texture, tile.X, tile.Y, tile.Width, tile.Height, tile.Pivot));
        // Asking again must return the same object, not an equal one.
        Assert.Same(tile, world.Content.GetTile("Bamboo", id));
    }

    [Fact]
    public void Audio_clips_decode_once_from_the_index()
    {
        using var world = ContentTestWorld.Create();
        var clip = world.Content.GetAudioClip("Sfx/Jump")!;

        Assert.Equal(("Sfx/Jump", 8000, 1, 800), (clip.Name, clip.SampleRate, clip.Channels, clip.Samples.Length));
        // The same instance shows that the second request did not decode the file again.
        Assert.Same(clip, world.Content.GetAudioClip("Sfx/Jump"));
    }

    [Theory]
    [InlineData("sprite", "Nowhere/Thing", "Sprite not found: Nowhere/Thing")]
    [InlineData("sprite", "Actors/Ninja/Run/0", "Sprite not found: Actors/Ninja/Run/0")]
    [InlineData("animation", "Actors/Ninja/Run", "Animation not found: Actors/Ninja/Run")]
    [InlineData("audio", "Sfx/Nope", "Audio clip not found: Sfx/Nope")]
    [InlineData("audio", "Sfx/Broken", "Audio clip Sfx/Broken cannot be read")]
    [InlineData("audio", "Sfx/Escape", "Audio clip not found: Sfx/Escape")]
    [InlineData("material", "Rubber", "Physics material not found: Rubber")]
    public void Anything_missing_or_unreadable_is_null_with_a_console_line(string kind, string name, string line)
    {
        // Strict content is on, and even so a failed lookup returns null instead of throwing.
        using var world = ContentTestWorld.Create(strict: true);
        var mark = EngineConsole.LineCount;

        // "material" has no arm of its own and falls to the last one, as would a misspelt kind.
        object? found = kind switch
        {
            "sprite" => world.Content.GetSprite(name),
            "animation" => world.Content.GetAnimation(name),
            "audio" => world.Content.GetAudioClip(name),
            _ => world.Content.GetPhysicsMaterial(name),
        };

        Assert.Null(found);
        // The mark matters as well as the name: a line about "Actors/Ninja/Run/0" also contains
        // "Actors/Ninja/Run", so an earlier case could otherwise be counted here.
        Assert.Single(ContentTestWorld.LinesMentioning(mark, name));
        // Only the start is compared, so a reason may follow it.
        Assert.StartsWith(line, ContentTestWorld.LinesMentioning(mark, name)[0]);
    }
}
