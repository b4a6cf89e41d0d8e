using System.Buffers;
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
                if (!Dump<GameData>(json, slot, SaveSlot.GameFileName, SaveDecoder.TryDecodeGameData, SaveRecords.Game.Dump, out var error)
                    || !Dump<SceneId>(json, slot, SaveSlot.CheckPointFileName, SaveDecoder.TryDecodeSceneId, SaveJson.WriteEnum, out error))
                {
                    return new SaveDumpResult(false, error);
                }
                foreach (var finalBossId in Enum.GetValues<FinalBossId>())
                {
                    if (!Dump<FinalBossStateData>(json, slot, SaveSlot.FinalBossFileName(finalBossId), SaveDecoder.TryDecodeFinalBossState, SaveRecords.FinalBossState.Dump, out error))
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
}
