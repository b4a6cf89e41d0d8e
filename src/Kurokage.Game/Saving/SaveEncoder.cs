using System.Runtime.CompilerServices;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>Turns the saved records into the bytes of their save files.</summary>
internal static class SaveEncoder
{
    public static byte[] Encode(GameData data) => NrbfWriter.Write(GameDataObject(data), SaveFormat.LibraryName);

    public static byte[] Encode(FinalBossStateData data) => NrbfWriter.Write(
        new NrbfClass(nameof(FinalBossStateData), isSystemClass: false,
        [
            EnumMember(nameof(FinalBossStateData.finalBossId), data.finalBossId),
            NrbfMember.OfBoolean(nameof(FinalBossStateData.dead), data.dead),
        ]),
        SaveFormat.LibraryName);

    /// <summary>The checkpoint file: the scene id itself is the root object.</summary>
    public static byte[] Encode(SceneId sceneId) => NrbfWriter.Write(EnumObject(sceneId), SaveFormat.LibraryName);

    /// <summary>The object tree of a game file (tests build foreign shapes from it).</summary>
    internal static NrbfClass GameDataObject(GameData data)
    {
        var position = data.playerLastPosition is { } p
            ? new NrbfClass(nameof(VectorSerializable3), isSystemClass: false,
            [
                NrbfMember.OfSingle(nameof(VectorSerializable3.x), p.x),
                NrbfMember.OfSingle(nameof(VectorSerializable3.y), p.y),
                NrbfMember.OfSingle(nameof(VectorSerializable3.z), p.z),
            ])
            : null;
        return new NrbfClass(nameof(GameData), isSystemClass: false,
        [
            EnumMember(nameof(GameData.currentMission), data.currentMission),
            EnumMember(nameof(GameData.currentLevel), data.currentLevel),
            NrbfMember.OfClass(nameof(GameData.playerLastPosition), nameof(VectorSerializable3), position),
            NrbfMember.OfSingle(nameof(GameData.totalTimePlaying), data.totalTimePlaying),
            NrbfMember.OfSingle(nameof(GameData.totalPlayerDeaths), data.totalPlayerDeaths),
            NrbfMember.OfSingle(nameof(GameData.totalKilledEnemies), data.totalKilledEnemies),
            NrbfMember.OfInt32(nameof(GameData.scrollsTakenNumber), data.scrollsTakenNumber),
            NrbfMember.OfSystemClass(nameof(GameData.missionRecords), SaveFormat.MissionRecordListClass, ListObject(data.missionRecords)),
        ]);
    }

    /// <summary>
    /// The list as the core library lays it out: its backing array at the list's capacity, nulls past the size.
    /// The modification counter means nothing outside the running list and is written as 0.
    /// </summary>
    private static NrbfClass ListObject(List<MissionRecordData> records)
    {
        var items = new NrbfClass?[records.Capacity];
        for (var i = 0; i < records.Count; i++)
        {
            items[i] = MissionRecordObject(records[i]);
        }
        return new NrbfClass(SaveFormat.MissionRecordListClass, isSystemClass: true,
        [
            NrbfMember.OfClass(SaveFormat.ListItemsMember, SaveFormat.MissionRecordArrayClass, new NrbfClassArray(nameof(MissionRecordData), items)),
            NrbfMember.OfInt32(SaveFormat.ListSizeMember, records.Count),
            NrbfMember.OfInt32(SaveFormat.ListVersionMember, 0),
        ]);
    }

    private static NrbfClass MissionRecordObject(MissionRecordData record) => new(nameof(MissionRecordData), isSystemClass: false,
    [
        EnumMember(nameof(MissionRecordData.missionId), record.missionId),
        NrbfMember.OfSingle(nameof(MissionRecordData.timePlaying), record.timePlaying),
        NrbfMember.OfInt32(nameof(MissionRecordData.playerDeaths), record.playerDeaths),
        NrbfMember.OfInt32(nameof(MissionRecordData.killedEnemies), record.killedEnemies),
        EnumMember(nameof(MissionRecordData.rankId), record.rankId),
    ]);

    private static NrbfMember EnumMember<TEnum>(string name, TEnum value) where TEnum : struct, Enum =>
        NrbfMember.OfClass(name, SaveFormat.EnumClass<TEnum>(), EnumObject(value));

    private static NrbfClass EnumObject<TEnum>(TEnum value) where TEnum : struct, Enum =>
        new(SaveFormat.EnumClass<TEnum>(), isSystemClass: false,
            [NrbfMember.OfInt32(SaveFormat.EnumValueMember, Unsafe.BitCast<TEnum, int>(value))]);
}
