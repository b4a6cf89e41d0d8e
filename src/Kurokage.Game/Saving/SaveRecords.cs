/*
 * Each shape is built once, at static initialisation, by chained calls that append one member with
 * its getter and setter; SaveShape then walks that list to encode, read and dump a record.
 * Initialisers run from top to bottom, so Position and MissionRecord must stay above Game, which
 * takes them as arguments: RecordList uses the item shape's class name at once and would fail on a
 * null shape. Member names come from nameof, so renaming a field in a data class also changes the
 * format.
 */
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// The saved records as the files hold them: every class, its members in stream order and the kind of each value.
/// This is the save format; adding, removing or reordering a member here changes what older saves can be read.
/// </summary>
internal static class SaveRecords
{
    /// <summary>
    /// The reader compares names by position: a file with y before x fails with "playerLastPosition
    /// has the member y where x belongs", and the read reports an error.
    /// </summary>
    public static readonly SaveShape<VectorSerializable3> Position = new SaveShape<VectorSerializable3>(nameof(VectorSerializable3))
        .Single(nameof(VectorSerializable3.x), static v => v.x, static (v, value) => v.x = value)
        .Single(nameof(VectorSerializable3.y), static v => v.y, static (v, value) => v.y = value)
        .Single(nameof(VectorSerializable3.z), static v => v.z, static (v, value) => v.z = value);

    /// <summary>
    /// Shape of one item in Game's missionRecords list. Deaths and kills are Int32 here but Single
    /// in Game's totals; the reader converts neither, so the kinds must not be swapped.
    /// </summary>
    public static readonly SaveShape<MissionRecordData> MissionRecord = new SaveShape<MissionRecordData>(nameof(MissionRecordData))
        .Enum(nameof(MissionRecordData.missionId), static r => r.missionId, static (r, value) => r.missionId = value)
        .Single(nameof(MissionRecordData.timePlaying), static r => r.timePlaying, static (r, value) => r.timePlaying = value)
        .Int32(nameof(MissionRecordData.playerDeaths), static r => r.playerDeaths, static (r, value) => r.playerDeaths = value)
        .Int32(nameof(MissionRecordData.killedEnemies), static r => r.killedEnemies, static (r, value) => r.killedEnemies = value)
        .Enum(nameof(MissionRecordData.rankId), static r => r.rankId, static (r, value) => r.rankId = value);

    /// <summary>game.data.</summary>
    public static readonly SaveShape<GameData> Game = new SaveShape<GameData>(nameof(GameData))
        .Enum(nameof(GameData.currentMission), static g => g.currentMission, static (g, value) => g.currentMission = value)
        .Enum(nameof(GameData.currentLevel), static g => g.currentLevel, static (g, value) => g.currentLevel = value)
        .Record(nameof(GameData.playerLastPosition), Position, static g => g.playerLastPosition, static (g, value) => g.playerLastPosition = value)
        .Single(nameof(GameData.totalTimePlaying), static g => g.totalTimePlaying, static (g, value) => g.totalTimePlaying = value)
        .Single(nameof(GameData.totalPlayerDeaths), static g => g.totalPlayerDeaths, static (g, value) => g.totalPlayerDeaths = value)
        .Single(nameof(GameData.totalKilledEnemies), static g => g.totalKilledEnemies, static (g, value) => g.totalKilledEnemies = value)
        .Int32(nameof(GameData.scrollsTakenNumber), static g => g.scrollsTakenNumber, static (g, value) => g.scrollsTakenNumber = value)
        .RecordList(nameof(GameData.missionRecords), MissionRecord, static g => g.missionRecords, static (g, value) => g.missionRecords = value);

    /// <summary>fbs&lt;Boss&gt;.data, one per final boss.</summary>
    public static readonly SaveShape<FinalBossStateData> FinalBossState = new SaveShape<FinalBossStateData>(nameof(FinalBossStateData))
        .Enum(nameof(FinalBossStateData.finalBossId), static b => b.finalBossId, static (b, value) => b.finalBossId = value)
        .Boolean(nameof(FinalBossStateData.dead), static b => b.dead, static (b, value) => b.dead = value);
}
