using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// The saved game: where to resume, and the statistics of every mission played, at most one record per mission,
/// in the order they were last updated.
/// </summary>
public sealed class GameData
{
    public MissionId currentMission = MissionId.Mission1;
    public SceneId currentLevel = SceneId.Level1_1;
    public VectorSerializable3? playerLastPosition;
    public float totalTimePlaying;
    public float totalPlayerDeaths;
    public float totalKilledEnemies;
    public int scrollsTakenNumber;
    public List<MissionRecordData> missionRecords = [];

    /// <summary>The stored record of the mission, or a new one for it that is not stored until <see cref="UpdateRecord"/>.</summary>
    public MissionRecordData GetCurrentRecord(MissionId missionId)
    {
        var index = IndexOfRecord(missionId);
        return index >= 0 ? missionRecords[index] : new MissionRecordData { missionId = missionId };
    }

    /// <summary>Replaces the stored record of the record's mission, moving it to the end of the list.</summary>
    public void UpdateRecord(MissionRecordData record)
    {
        var index = IndexOfRecord(record.missionId);
        if (index >= 0)
        {
            missionRecords.RemoveAt(index);
        }
        missionRecords.Add(record);
    }

    public void CalculateTotals()
    {
        totalTimePlaying = 0;
        totalPlayerDeaths = 0;
        totalKilledEnemies = 0;
        foreach (var record in missionRecords)
        {
            totalTimePlaying += record.timePlaying;
            totalPlayerDeaths += record.playerDeaths;
            totalKilledEnemies += record.killedEnemies;
        }
    }

    private int IndexOfRecord(MissionId missionId)
    {
        for (var i = 0; i < missionRecords.Count; i++)
        {
            if (missionRecords[i].missionId == missionId)
            {
                return i;
            }
        }
        return -1;
    }
}
