/*
 * Pins down the bookkeeping of GameData in memory, with no file or game world involved. Records go
 * in through UpdateRecord and come out through GetCurrentRecord, while the totals change only when
 * CalculateTotals is called. The list holds at most one record per mission, the latest update
 * last.
 */
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

public class GameDataTests
{
    [Fact]
    public void A_new_game_starts_in_the_first_level_with_nothing_counted()
    {
        var data = new GameData();

        Assert.Equal(MissionId.Mission1, data.currentMission);
        Assert.Equal(SceneId.Level1_1, data.currentLevel);
        Assert.Null(data.playerLastPosition);
        Assert.Equal((0f, 0f, 0f, 0), (data.totalTimePlaying, data.totalPlayerDeaths, data.totalKilledEnemies, data.scrollsTakenNumber));
        Assert.Empty(data.missionRecords);
    }

    /// <summary>
    /// A lookup does not store what it returns. A caller that changes a fresh record must pass it
    /// to UpdateRecord, or the change is lost.
    /// </summary>
    [Fact]
    public void A_mission_without_a_stored_record_gets_a_fresh_unstored_one_on_each_lookup()
    {
        var data = new GameData();

        var first = data.GetCurrentRecord(MissionId.Mission3);
        var second = data.GetCurrentRecord(MissionId.Mission3);

        Assert.Equal(MissionId.Mission3, first.missionId);
        Assert.Equal(RankId.None, first.rankId);
        Assert.NotSame(first, second);
        Assert.Empty(data.missionRecords);
    }

    [Fact]
    public void Updating_the_stored_record_moves_it_last_and_keeps_one_per_mission()
    {
        var data = new GameData();
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission1 });
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission2 });
        var stored = data.GetCurrentRecord(MissionId.Mission1);

        // The very instance from the list is passed back in, so the update must cope with its
        // argument being already stored: [1, 2] becomes [2, 1], not [2, 1, 1].
        data.UpdateRecord(stored);

        Assert.Equal([MissionId.Mission2, MissionId.Mission1], data.missionRecords.Select(r => r.missionId));
        Assert.Same(stored, data.missionRecords[1]);
    }

    [Fact]
    public void Updating_with_a_new_record_replaces_the_stored_one_of_its_mission()
    {
        var data = new GameData();
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission1, killedEnemies = 3 });
        var replacement = new MissionRecordData { missionId = MissionId.Mission1, killedEnemies = 9 };

        data.UpdateRecord(replacement);

        // The old record is dropped whole, not merged: 9 kills stand, not 12.
        Assert.Same(replacement, Assert.Single(data.missionRecords));
        Assert.Same(replacement, data.GetCurrentRecord(MissionId.Mission1));
    }

    [Fact]
    public void Totals_are_recomputed_from_the_records()
    {
        // The totals start at 99 to show that they are overwritten and not added to: 10.5 + 0.25
        // gives 10.75, not 109.75.
        var data = new GameData { totalTimePlaying = 99, totalPlayerDeaths = 99, totalKilledEnemies = 99 };
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission1, timePlaying = 10.5f, playerDeaths = 2, killedEnemies = 12 });
        data.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission2, timePlaying = 0.25f, playerDeaths = 1, killedEnemies = 3 });

        data.CalculateTotals();

        Assert.Equal((10.75f, 3f, 15f), (data.totalTimePlaying, data.totalPlayerDeaths, data.totalKilledEnemies));
    }

    [Fact]
    public void Totals_of_no_records_are_zero()
    {
        // With an empty list the old values must still be cleared to zero.
        var data = new GameData { totalTimePlaying = 5, totalPlayerDeaths = 5, totalKilledEnemies = 5 };

        data.CalculateTotals();

        Assert.Equal((0f, 0f, 0f), (data.totalTimePlaying, data.totalPlayerDeaths, data.totalKilledEnemies));
    }
}
