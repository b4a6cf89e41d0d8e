/*
 * Runs the game on a temporary content folder so that a level file can be rewritten under it.
 * xUnit makes a new instance per test, so the constructor builds the folder and Dispose removes it
 * around each one. Watching opens the level and starts the watcher, Save then changes the map, and
 * the stepped seconds give the watcher time to respond. Success or failure is judged by the scene
 * object, the ninja's position and the console lines since a mark.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Flow;

/// <summary>Live reload: a content folder of its own whose first level the test edits on disk while the game runs.</summary>
public sealed class LevelWatcherTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "kurokage-watch-" + Guid.NewGuid().ToString("N"));

    public LevelWatcherTests()
    {
        // The bulky folders are only linked to the real content, while Scenes is a real folder
        // with a copied map, so the edits never reach the shared level file.
        foreach (var part in new[] { "Resources", "Sprites", "Audio", "Fonts" })
        {
            Directory.CreateDirectory(_content);
            Directory.CreateSymbolicLink(Path.Combine(_content, part), Path.Combine(GameWorld.ContentRoot, part));
        }
        Directory.CreateDirectory(Path.Combine(_content, "Scenes"));
        File.Copy(Path.Combine(GameWorld.ContentRoot, "Scenes", "Level1_1.tmj"), Map);
    }

    private string Map => Path.Combine(_content, "Scenes", "Level1_1.tmj");

    /// <summary>
    /// A recursive delete removes the symbolic links themselves and does not follow them, so the
    /// real content stays.
    /// </summary>
    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void A_saved_level_reloads_within_a_second_with_the_ninja_where_it_was()
    {
        using var game = Watching();
        // Kept to compare by identity: a reload gives a new scene object under the same name, so
        // the name alone could not show it.
        var before = game.World.Scenes.ActiveScene;
        var at = NinjaController.instance!.Transform.Position;
        var mark = EngineConsole.LineCount;

        // Adds an empty class property to the map. The file's text changes but the level's layout
        // does not, so the ninja has no reason to move.
        Save(File.ReadAllText(Map).Replace("\"nextobjectid\"", "\"class\":\"\", \"nextobjectid\"", StringComparison.Ordinal));
        game.Seconds(1f);

        Assert.NotSame(before, game.World.Scenes.ActiveScene);
        Assert.Equal("Level1_1", game.World.Scenes.ActiveScene.Name);
        Assert.InRange(NinjaController.instance!.Transform.Position.X, at.X - 0.1f, at.X + 0.1f);
        Assert.True(game.Manager.InGameState());
        Assert.DoesNotContain(EngineConsole.LinesSince(mark), static line => line.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Ground_drawn_where_the_ninja_stands_sends_it_to_the_levels_return_portal()
    {
        using var game = Watching();
        var at = NinjaController.instance!.Transform.Position;
        var mark = EngineConsole.LineCount;

        var map = JsonNode.Parse(File.ReadAllText(Map))!.AsObject();
        var (width, height) = ((int)map["width"]!, (int)map["height"]!);
        var ground = map["layers"]!.AsArray().First(static layer => (string?)layer!["name"] == "Ground")!["data"]!.AsArray();
        // Fills a block three tiles wide and three high, from the ninja's own tile upwards, so
        // that it is enclosed and cannot stay.
        for (var x = (int)at.X - 1; x <= (int)at.X + 1; x++)
        {
            for (var y = (int)at.Y; y <= (int)at.Y + 2; y++)
            {
                // Map rows run from the top down while world Y runs up, hence the flipped row. In
                // a map 40 wide and 20 high, tile (5, 3) is at (20 - 1 - 3) * 40 + 5 = 645.
                ground[((height - 1 - y) * width) + x] = 2;
            }
        }
        Save(map.ToJsonString());
        game.Seconds(1f);

        var now = NinjaController.instance!.Transform.Position;
        Assert.True(Vector3.Distance(now, at) > 1f, $"the ninja stayed inside the new ground at {now}");
        Assert.DoesNotContain(EngineConsole.LinesSince(mark), static line => line.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_saved_broken_keeps_the_old_one_and_says_so_once()
    {
        using var game = Watching();
        var before = game.World.Scenes.ActiveScene;
        var mark = EngineConsole.LineCount;

        Save("{ \"layers\": [ { broken");
        // Two seconds, twice what a good reload is allowed, so a message repeated on later checks
        // of the same broken file would be caught by Assert.Single.
        game.Seconds(2f);

        Assert.Same(before, game.World.Scenes.ActiveScene);
        Assert.Single(EngineConsole.LinesSince(mark), static line => line.Contains("cannot be read, keeping the level loaded", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second of running after Start lets the ninja settle, so positions taken by the tests are
    /// resting ones.
    /// </summary>
    private GameWorld Watching()
    {
        var game = GameWorld.AtStart(contentRoot: _content);
        game.Open("Level1_1");
        LevelWatcher.Start();
        game.Seconds(1f);
        return game;
    }

    /// <summary>Writes the map as an editor would, a little later than the copy so its time surely changes.</summary>
    private void Save(string text)
    {
        // The old time is read first and the new one set last, because writing the text stamps the
        // file with the current time. Adding 2 seconds to the old value guarantees a difference
        // whatever the clock says.
        var last = File.GetLastWriteTimeUtc(Map);
        File.WriteAllText(Map, text);
        File.SetLastWriteTimeUtc(Map, last.AddSeconds(2));
    }
}
