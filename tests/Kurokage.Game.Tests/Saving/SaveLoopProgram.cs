using System.Numerics;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

/// <summary>
/// <c>save-loop DIR</c>: writes the slot of DIR over and over, cycling through <see cref="Records"/>, until it is
/// killed. It says "saving" once every file has been written at least once.
/// </summary>
internal static class SaveLoopProgram
{
    public const string Command = "save-loop";

    public const string Ready = "saving";

    /// <summary>Saved games of different lengths, so a torn file could not pass for a whole one.</summary>
    public static GameData[] Records { get; } = [new GameData(), SaveFixtures.ProgressGame(), Longest()];

    public static SceneId[] CheckPoints { get; } = [SceneId.Level1_1, SceneId.Level4_3, SceneId.Level7_5];

    public static int Run(string dataFolder)
    {
        EngineConsole.EchoToStdout = false;
        var slot = new SaveSlot(dataFolder);
        for (long i = 0; ; i++)
        {
            slot.SaveGame(Records[i % Records.Length]);
            slot.SaveCurrentCheckPoint(CheckPoints[i % CheckPoints.Length]);
            slot.SaveFinalBossState(new FinalBossStateData { finalBossId = FinalBossId.MecaSpiderBoss, dead = i % 2 == 0 });
            if (i == Records.Length)
            {
                Console.Out.WriteLine(Ready);
                Console.Out.Flush();
            }
        }
    }

    private static GameData Longest()
    {
        var data = new GameData { currentMission = MissionId.Mission7, currentLevel = SceneId.Level7_4, playerLastPosition = new VectorSerializable3(new Vector3(120.5f, -3.25f, 0)) };
        foreach (var mission in Enum.GetValues<MissionId>())
        {
            if (mission != MissionId.None)
            {
                data.UpdateRecord(new MissionRecordData { missionId = mission, timePlaying = 300.75f, playerDeaths = 4, killedEnemies = 31 });
            }
        }
        data.CalculateTotals();
        return data;
    }
}
