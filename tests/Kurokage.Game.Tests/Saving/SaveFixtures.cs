using System.Numerics;
using System.Runtime.CompilerServices;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

/// <summary>
/// The committed save fixtures (TestData/Saves) and the records they were written from. "Progress" is a game in its
/// second mission with the first one graded; "Fresh" is a new game saved as it is.
/// </summary>
internal static class SaveFixtures
{
    public static string Progress => DataFolder("Progress");

    public static string Fresh => DataFolder("Fresh");

    /// <summary>What the slot dump shows for <see cref="Progress"/>.</summary>
    public static string ProgressDump => Path.Combine(DataFolder(""), "Progress.dump.json");

    public static string ProgressFile(string fileName) => Path.Combine(Progress, SaveSlot.SlotName, fileName);

    /// <summary>Mission 1 graded, mission 2 under way: two records in a list of capacity 4.</summary>
    public static GameData ProgressGame()
    {
        var mission1 = new MissionRecordData { missionId = MissionId.Mission1, timePlaying = 95.25f, playerDeaths = 2, killedEnemies = 14 };
        mission1.CalculateRank(new MissionRecordData { missionId = MissionId.Mission1, timePlaying = 6, killedEnemies = 12 });
        var data = new GameData
        {
            currentMission = MissionId.Mission2,
            currentLevel = SceneId.Level2_3,
            playerLastPosition = new VectorSerializable3(new Vector3(-13.97f, 2.5f, 0)),
        };
        data.UpdateRecord(mission1);
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission2, timePlaying = 40.5f, playerDeaths = 1, killedEnemies = 6 });
        data.CalculateTotals();
        return data;
    }

    public const SceneId ProgressCheckPoint = SceneId.Level2_3;

    public static FinalBossStateData ProgressBoss() => new() { finalBossId = FinalBossId.MecaSpiderBoss, dead = true };

    private static string DataFolder(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "TestData", "Saves", name));
}
