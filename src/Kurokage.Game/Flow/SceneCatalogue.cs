using System.Globalization;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.Flow;

/// <summary>The scene ids in catalogue order and the rules that walk them.</summary>
public static class SceneCatalogue
{
    private const int LevelBits = 0xFFF;
    private const int MissionBits = 0xFFF000;

    // Exact names only: Enum.TryParse would also take numbers and comma lists.
    private static readonly Dictionary<string, SceneId> ByName = Enum.GetValues<SceneId>().ToDictionary(static id => id.ToString(), StringComparer.Ordinal);

    /// <summary>Every scene id in ascending value, which is the catalogue order.</summary>
    public static IReadOnlyList<SceneId> All { get; } = [.. Enum.GetValues<SceneId>().OrderBy(static id => (int)id)];

    public static bool IsALevel(string sceneName) => sceneName.Contains("Level", StringComparison.Ordinal);

    /// <summary>A scene name read as a scene id; anything else counts as the main screen.</summary>
    public static SceneId Parse(string sceneName) => ByName.GetValueOrDefault(sceneName, SceneId.MainScreen);

    /// <summary>The mission of a level, with its diagnostic line; <c>None</c> for anything that is not a level.</summary>
    public static MissionId MissionOf(SceneId sceneId)
    {
        if (!IsALevel(sceneId.ToString()))
        {
            return MissionId.None;
        }
        var mission = (int)sceneId & MissionBits;
        EngineConsole.Log("CALCULATE_MISSION " + mission.ToString("X", CultureInfo.InvariantCulture));
        return (MissionId)mission;
    }

    public static bool IsFirstLevel(SceneId sceneId) => ((int)sceneId & LevelBits) == 1;

    public static SceneId NextLevel(SceneId current)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i] == current && IsALevel(current.ToString()))
            {
                return i + 1 < All.Count ? All[i + 1] : SceneId.Level1_1;
            }
        }
        return SceneId.Level1_1;
    }

    public static SceneId PreviousLevel(SceneId current)
    {
        var previous = SceneId.Level1_1;
        foreach (var id in All)
        {
            if (id == current && IsALevel(current.ToString()))
            {
                return previous;
            }
            previous = id;
        }
        return previous;
    }

    /// <summary>The mission's number as its name reads without "Mission" (3 for <c>Mission3</c>).</summary>
    public static string MissionNumber(MissionId missionId) => missionId.ToString().Replace("Mission", string.Empty, StringComparison.Ordinal);
}
