/*
 * Pins down how template loading reports bad content in strict and in lenient worlds. One table of
 * broken templates feeds two theories: strict loading must throw a ContentException that contains
 * each listed fragment, while lenient loading must log one line and still produce a usable object.
 * Missing assets and missing templates follow another rule and are logged and left null even in
 * strict mode. Log checks note EngineConsole.LineCount before acting and pass that mark on, so the
 * lines of earlier tests are not counted.
 */
using System.Numerics;
using Kurokage.Engine.Content;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Tests.Content;

public class TemplateErrorTests
{
    /// <summary>
    /// Each row pairs a template path with fragments of its error message. The file path must stay
    /// first, because the lenient test searches the log for named[0]; the order of the others is
    /// free.
    /// </summary>
    public static TheoryData<string, string[]> BrokenTemplates => new()
    {
        { "Probes/Broken/UnknownComponent", ["Resources/Probes/Broken/UnknownComponent.json", "'Broken'", "NoSuchThing"] },
        { "Probes/Broken/UnknownField", ["Resources/Probes/Broken/UnknownField.json", "BindingProbe", "'speeed'"] },
        { "Probes/Broken/WrongValue", ["Resources/Probes/Broken/WrongValue.json", "BindingProbe", "'mode'", "Sleeping", "Chase"] },
        { "Probes/Broken/UnknownPath", ["Resources/Probes/Broken/UnknownPath.json", "BindingProbe", "'sword'", "Body/Shield"] },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void Strict_content_throws_naming_the_file_component_and_field(string path, string[] named)
    {
        using var world = ContentTestWorld.Create(strict: true);

        // The exception has to come from LoadTemplate itself, so bad content is reported before
        // anything is instantiated.
        var error = Assert.Throws<ContentException>(() => world.Content.LoadTemplate(path));

        foreach (var part in named)
        {
            Assert.Contains(part, error.Message);
        }
    }

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void Lenient_content_logs_one_line_and_keeps_the_rest(string path, string[] named)
    {
        using var world = ContentTestWorld.Create(strict: false);
        var mark = EngineConsole.LineCount;

        var root = SceneObject.Instantiate(world.Content.LoadTemplate(path), Vector3.Zero);

        // Searching by file path catches other complaints about the same file too, so a second
        // line fails the test.
        Assert.Single(ContentTestWorld.LinesMentioning(mark, named[0]));
        // Every broken template must still bind count to 5 on a BindingProbe; a new row in the
        // table needs that as well.
        Assert.Equal(5, root!.GetComponent<BindingProbe>()!.count);
    }

    [Fact]
    public void A_malformed_template_file_is_one_line_in_the_game_and_an_error_in_tests()
    {
        const string path = "Probes/Broken/Malformed";
        // The block disposes the strict world before the lenient one is created, so the two never
        // exist side by side.
        using (var strict = ContentTestWorld.Create(strict: true))
        {
            Assert.Contains("Resources/Probes/Broken/Malformed.json: malformed JSON", Assert.Throws<ContentException>(() => strict.Content.LoadTemplate(path)).Message);
        }
        using var world = ContentTestWorld.Create(strict: false);
        var mark = EngineConsole.LineCount;

        // With unreadable JSON there is no remainder to keep, so the result is null and not a
        // partial template as with a bad field.
        Assert.Null(world.Content.LoadTemplate(path));

        Assert.Single(ContentTestWorld.LinesMentioning(mark, path));
    }

    [Fact]
    public void Missing_assets_are_one_line_each_and_an_empty_field_even_in_strict_mode()
    {
        using var world = ContentTestWorld.Create(strict: true);
        var mark = EngineConsole.LineCount;

        var probe = SceneObject.Instantiate(world.Content.LoadTemplate("Probes/MissingReferences"), Vector3.Zero)!.GetComponent<BindingProbe>()!;

        // The count of 2 shows that the unresolved references leave the component's other fields
        // bound.
        Assert.Equal((null, null, null, 2), (probe.sprite, probe.clip, probe.spawn, probe.count));
        Assert.Equal(["Sprite not found: Actors/Ninja/Nope"], ContentTestWorld.LinesMentioning(mark, "Actors/Ninja/Nope"));
        Assert.Equal(["Animation not found: Actors/Ninja/Run"], ContentTestWorld.LinesMentioning(mark, "Actors/Ninja/Run"));
        Assert.Equal(["Resource not found: Probes/Nowhere"], ContentTestWorld.LinesMentioning(mark, "Probes/Nowhere"));
    }

    [Theory]
    [InlineData("Game/DoesNotExist")]
    [InlineData("../Sprites/Actors")]
    public void A_missing_or_escaping_template_path_is_null_and_one_line(string path)
    {
        using var world = ContentTestWorld.Create(strict: true);
        var mark = EngineConsole.LineCount;

        // A path that climbs out with ".." gets the same answer as one that does not exist: null
        // and a log line, without an exception in strict mode.
        Assert.Null(world.Content.LoadTemplate(path));
        Assert.Null(SceneObject.Instantiate(world.Content.LoadTemplate(path), Vector3.Zero));

        // Two loads give two lines, so a repeated miss is reported again, and instantiating the
        // null template returns null without another such line.
        Assert.Equal(2, ContentTestWorld.LinesMentioning(mark, "Resource not found: " + path).Count);
    }
}
