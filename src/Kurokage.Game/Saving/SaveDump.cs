using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// The save slot as JSON, for looking at saves: one property per file present, named after the file, holding every
/// member of its record, enumerations as their name and value. Reads only; creates and logs nothing.
/// </summary>
public static class SaveDump
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, NewLine = "\n" };

    /// <summary>The slot of <paramref name="dataFolderPath"/>; "{}" when there is no slot.</summary>
    public static SaveDumpResult Run(string dataFolderPath)
    {
        var slot = new SaveSlot(dataFolderPath);
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            if (Directory.Exists(slot.FolderPath))
            {
                if (!Dump<GameData>(json, slot, SaveSlot.GameFileName, SaveDecoder.TryDecodeGameData, WriteGameData, out var error)
                    || !Dump<SceneId>(json, slot, SaveSlot.CheckPointFileName, SaveDecoder.TryDecodeSceneId, WriteEnum, out error))
                {
                    return new SaveDumpResult(false, error);
                }
                foreach (var finalBossId in Enum.GetValues<FinalBossId>())
                {
                    if (!Dump<FinalBossStateData>(json, slot, SaveSlot.FinalBossFileName(finalBossId), SaveDecoder.TryDecodeFinalBossState, WriteFinalBossState, out error))
                    {
                        return new SaveDumpResult(false, error);
                    }
                }
            }
            json.WriteEndObject();
        }
        return new SaveDumpResult(true, Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    private static bool Dump<T>(Utf8JsonWriter json, SaveSlot slot, string fileName, SaveDecode<T> decode, Action<Utf8JsonWriter, T> write, out string error)
    {
        var path = slot.FilePath(fileName);
        switch (SaveFile.Load(path, decode, out var value, out error))
        {
            case SaveFileStatus.Unreadable:
                error = $"Cannot read the save file {path}: {error}";
                return false;
            case SaveFileStatus.Loaded:
                json.WritePropertyName(fileName);
                write(json, value!);
                break;
        }
        return true;
    }

    private static void WriteGameData(Utf8JsonWriter json, GameData data)
    {
        json.WriteStartObject();
        WriteEnumProperty(json, nameof(GameData.currentMission), data.currentMission);
        WriteEnumProperty(json, nameof(GameData.currentLevel), data.currentLevel);
        json.WritePropertyName(nameof(GameData.playerLastPosition));
        if (data.playerLastPosition is { } position)
        {
            json.WriteStartObject();
            WriteSingle(json, nameof(VectorSerializable3.x), position.x);
            WriteSingle(json, nameof(VectorSerializable3.y), position.y);
            WriteSingle(json, nameof(VectorSerializable3.z), position.z);
            json.WriteEndObject();
        }
        else
        {
            json.WriteNullValue();
        }
        WriteSingle(json, nameof(GameData.totalTimePlaying), data.totalTimePlaying);
        WriteSingle(json, nameof(GameData.totalPlayerDeaths), data.totalPlayerDeaths);
        WriteSingle(json, nameof(GameData.totalKilledEnemies), data.totalKilledEnemies);
        json.WriteNumber(nameof(GameData.scrollsTakenNumber), data.scrollsTakenNumber);
        json.WriteStartArray(nameof(GameData.missionRecords));
        foreach (var record in data.missionRecords)
        {
            json.WriteStartObject();
            WriteEnumProperty(json, nameof(MissionRecordData.missionId), record.missionId);
            WriteSingle(json, nameof(MissionRecordData.timePlaying), record.timePlaying);
            json.WriteNumber(nameof(MissionRecordData.playerDeaths), record.playerDeaths);
            json.WriteNumber(nameof(MissionRecordData.killedEnemies), record.killedEnemies);
            WriteEnumProperty(json, nameof(MissionRecordData.rankId), record.rankId);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void WriteFinalBossState(Utf8JsonWriter json, FinalBossStateData data)
    {
        json.WriteStartObject();
        WriteEnumProperty(json, nameof(FinalBossStateData.finalBossId), data.finalBossId);
        json.WriteBoolean(nameof(FinalBossStateData.dead), data.dead);
        json.WriteEndObject();
    }

    private static void WriteEnumProperty<TEnum>(Utf8JsonWriter json, string name, TEnum value) where TEnum : struct, Enum
    {
        json.WritePropertyName(name);
        WriteEnum(json, value);
    }

    private static void WriteEnum<TEnum>(Utf8JsonWriter json, TEnum value) where TEnum : struct, Enum
    {
        json.WriteStartObject();
        json.WriteString("name", value.ToString());
        json.WriteNumber("value", Unsafe.BitCast<TEnum, int>(value));
        json.WriteEndObject();
    }

    /// <summary>JSON has no infinities or not-a-number; those are written as their names, in a string.</summary>
    private static void WriteSingle(Utf8JsonWriter json, string name, float value)
    {
        if (float.IsFinite(value))
        {
            json.WriteNumber(name, value);
        }
        else
        {
            json.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
