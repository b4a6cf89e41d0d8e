using System.Runtime.CompilerServices;
using Kurokage.Desktop.Hosting;
using Kurokage.Game.Flow;
using Kurokage.Game.Tests.Saving;

namespace Kurokage.Game.Tests.Levels;

/// <summary>
/// Every level is played through by its committed script (TestData/Levels/&lt;Level&gt;.input) in the headless host,
/// as `./play --prove --scene LEVEL --input FILE` plays it: seed 1, a fresh data folder, no god mode or assist, and
/// the ninja alive when the next level loads.
/// </summary>
public class LevelProofTests
{
    /// <summary>
    /// The levels not yet designed and proven by a script of their own. Only the catalogue walk, which puts the ninja
    /// on each next-level portal, still vouches for them; a level leaves this list when its script is committed. One
    /// a line, so that levels proven on different branches merge without a conflict.
    /// </summary>
    private static readonly SceneId[] Unproven =
    [
        SceneId.Level1_4,
        SceneId.Level3_3,
        SceneId.Level3_4,
        SceneId.Level3_5,
        SceneId.Level4_2,
        SceneId.Level4_3,
        SceneId.Level4_4,
        SceneId.Level4_5,
        SceneId.Level5_2,
        SceneId.Level5_3,
        SceneId.Level5_4,
        SceneId.Level5_5,
        SceneId.Level6_1,
        SceneId.Level6_2,
        SceneId.Level6_3,
        SceneId.Level6_4,
        SceneId.Level6_5,
        SceneId.Level7_1,
        SceneId.Level7_2,
        SceneId.Level7_3,
        SceneId.Level7_4,
        SceneId.Level7_5,
    ];


    public static TheoryData<string> ScriptedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var level in Levels())
        {
            if (File.Exists(Script(level)))
            {
                data.Add(level.ToString());
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScriptedLevels))]
    public void The_level_is_played_through_by_its_script_to_the_next_level(string level)
    {
        using var data = new TempDataFolder();
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new HostRunner(output, error).Run(["--prove", "--scene", level, "--input", Script(Enum.Parse<SceneId>(level)), "--seed", "1", "--data-dir", data.Path]);

        var verdict = output.ToString().TrimEnd().Split('\n')[^1];
        Assert.True(code == 0, verdict + error);
        Assert.StartsWith(level + " proven", verdict, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_level_without_a_script_is_listed_as_unproven_and_no_other()
    {
        var missing = new List<SceneId>();
        foreach (var level in Levels())
        {
            if (!File.Exists(Script(level)))
            {
                missing.Add(level);
            }
        }
        Assert.Equal(Unproven, missing);
    }

    private static IEnumerable<SceneId> Levels()
    {
        foreach (var id in SceneCatalogue.All)
        {
            if (id != SceneId.MainScreen)
            {
                yield return id;
            }
        }
    }

    private static string Script(SceneId level, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "TestData", "Levels", level + ".input"));
}
