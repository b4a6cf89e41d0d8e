using System.Collections;
using System.Globalization;
using System.Reflection;
using Kurokage.Desktop.Hosting;
using Kurokage.Engine;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Content;

/// <summary>
/// The committed scenes are Tiled maps that a designer opens and saves in the editor Debian ships (1.8): every scene,
/// exported by that editor, builds the same objects, with the same components and field values, as the file we commit.
/// </summary>
public sealed class TiledEditorRoundTripTests(TiledEditorRoundTripTests.Exports exports) : IClassFixture<TiledEditorRoundTripTests.Exports>
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameWorld.ContentRoot, "Scenes"), "*.tmj").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileNameWithoutExtension(file));
        }
        return data;
    }

    [TiledEditorTheory]
    [MemberData(nameof(Scenes))]
    public void A_scene_saved_by_the_Tiled_editor_builds_the_same_objects_as_the_committed_file(string scene) =>
        Assert.Equal(Describe(GameWorld.ContentRoot, scene), Describe(exports.ContentRoot, scene));

    /// <summary>Every object of the scene, depth first: its place, its settings, and every public field of every component.</summary>
    private static List<string> Describe(string contentRoot, string scene)
    {
        using var world = new World(new WorldOptions
        {
            ContentRoot = contentRoot,
            StrictContent = true,
            DataFolder = Path.Combine(Path.GetTempPath(), "kurokage-roundtrip-" + Guid.NewGuid().ToString("N")),
            ComponentAssemblies = [typeof(NinjaController).Assembly, typeof(HostRunner).Assembly],
        });
        Assert.True(world.Scenes.LoadScene(scene));
        var lines = new List<string>();
        foreach (var root in world.Scenes.ActiveScene.Roots)
        {
            Describe(root, lines);
        }
        return lines;
    }

    private static void Describe(SceneObject target, List<string> lines)
    {
        var transform = target.Transform;
        lines.Add($"{PathOf(target)} tag {target.Tag} layer {target.Layer} active {target.ActiveSelf} at {Format(transform.Position)} turned {Format(transform.EulerAngles)} scaled {Format(transform.LocalScale)}");
        foreach (var component in target.Components)
        {
            var fields = component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
            lines.Add($"{PathOf(target)} {component.GetType().Name}: {string.Join(", ", fields.Select(field => field.Name + " = " + Format(field.GetValue(component))))}");
        }
        foreach (var child in transform.Children)
        {
            Describe(child.SceneObject, lines);
        }
    }

    private static string PathOf(SceneObject target) =>
        target.Transform.Parent is { } parent ? PathOf(parent.SceneObject) + "/" + target.Name : target.Name;

    private static string Format(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        SceneObject other => PathOf(other),
        Transform other => PathOf(other.SceneObject),
        Component other => PathOf(other.SceneObject) + ":" + other.GetType().Name,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Format)) + "]",
        _ => value.GetType().GetProperty("Name")?.GetValue(value) is string name ? value.GetType().Name + " " + name : value.ToString() ?? "",
    };

    /// <summary>
    /// A content folder whose scenes are the committed ones opened and saved by the editor; its other folders are the
    /// committed content itself, so the maps' tilesets resolve as they do in the game.
    /// </summary>
    public sealed class Exports : IDisposable
    {
        public Exports()
        {
            if (TiledEditor.Path is null)
            {
                return;
            }
            Directory.CreateDirectory(Path.Combine(ContentRoot, "Scenes"));
            foreach (var folder in new[] { "Resources", "Sprites", "Audio", "Fonts" })
            {
                Directory.CreateSymbolicLink(Path.Combine(ContentRoot, folder), Path.Combine(GameWorld.ContentRoot, folder));
            }
            var maps = Directory.GetFiles(Path.Combine(GameWorld.ContentRoot, "Scenes"), "*.tmj");
            Parallel.ForEach(maps, map =>
            {
                var copy = Path.Combine(ContentRoot, "Scenes", Path.GetFileName(map));
                File.Copy(map, copy);
                TiledEditor.ExportInPlace(copy);
            });
        }

        public string ContentRoot { get; } = Path.Combine(Path.GetTempPath(), "kurokage-tiled-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(ContentRoot))
            {
                Directory.Delete(ContentRoot, recursive: true);
            }
        }
    }
}
