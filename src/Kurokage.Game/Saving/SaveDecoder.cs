using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// Turns the bytes of a save file back into its record, or says why it cannot. Only the record shapes that
/// <see cref="SaveEncoder"/> writes are accepted; the stream is parsed by the NRBF decoder, which builds plain records
/// and never loads or instantiates a type named by the file. Failures are returned, never thrown.
/// </summary>
internal static class SaveDecoder
{
    /// <summary>Errors carry text from the file; they go to the console, so they are kept short and to one line.</summary>
    private const int MaxErrorLength = 300;

    private static readonly string[] GameDataMembers =
    [
        nameof(GameData.currentMission),
        nameof(GameData.currentLevel),
        nameof(GameData.playerLastPosition),
        nameof(GameData.totalTimePlaying),
        nameof(GameData.totalPlayerDeaths),
        nameof(GameData.totalKilledEnemies),
        nameof(GameData.scrollsTakenNumber),
        nameof(GameData.missionRecords),
    ];

    private static readonly string[] MissionRecordMembers =
    [
        nameof(MissionRecordData.missionId),
        nameof(MissionRecordData.timePlaying),
        nameof(MissionRecordData.playerDeaths),
        nameof(MissionRecordData.killedEnemies),
        nameof(MissionRecordData.rankId),
    ];

    private static readonly string[] VectorMembers =
    [
        nameof(VectorSerializable3.x),
        nameof(VectorSerializable3.y),
        nameof(VectorSerializable3.z),
    ];

    private static readonly string[] FinalBossStateMembers =
    [
        nameof(FinalBossStateData.finalBossId),
        nameof(FinalBossStateData.dead),
    ];

    private static readonly string[] ListMembers =
        [SaveFormat.ListItemsMember, SaveFormat.ListSizeMember, SaveFormat.ListVersionMember];

    public static bool TryDecodeGameData(ArraySegment<byte> bytes, [NotNullWhen(true)] out GameData? data, out string error) =>
        TryDecode(bytes, ReadGameData, out data, out error);

    public static bool TryDecodeFinalBossState(ArraySegment<byte> bytes, [NotNullWhen(true)] out FinalBossStateData? data, out string error) =>
        TryDecode(bytes, ReadFinalBossState, out data, out error);

    public static bool TryDecodeSceneId(ArraySegment<byte> bytes, out SceneId sceneId, out string error) =>
        TryDecode(bytes, static (root, reader) => reader.EnumValue<SceneId>(root, "the root"), out sceneId, out error);

    private static bool TryDecode<T>(ArraySegment<byte> bytes, Func<SerializationRecord, SaveRecordReader, T> read, [NotNullWhen(true)] out T? value, out string error)
    {
        try
        {
            using var stream = new MemoryStream(bytes.Array ?? [], bytes.Offset, bytes.Count, writable: false);
            var root = NrbfDecoder.Decode(stream);
            var reader = new SaveRecordReader(bytes.Count);
            var result = read(root, reader);
            if (reader.Error is null)
            {
                value = result!;
                error = "";
                return true;
            }
            error = Printable(reader.Error);
        }
        catch (Exception exception) when (exception is SerializationException or NotSupportedException or DecoderFallbackException or IOException)
        {
            error = Printable("not a valid save stream (" + exception.Message + ")");
        }
        value = default;
        return false;
    }

    /// <summary>At most <see cref="MaxErrorLength"/> characters, control characters (line breaks, escapes) replaced.</summary>
    private static string Printable(string text) =>
        string.Create(Math.Min(text.Length, MaxErrorLength), text, static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });

    private static GameData ReadGameData(SerializationRecord root, SaveRecordReader reader)
    {
        var record = reader.Class(root, "the root", nameof(GameData), GameDataMembers);
        var position = reader.ClassMember(record, nameof(GameData.playerLastPosition), nameof(VectorSerializable3), VectorMembers, allowNull: true);
        return new GameData
        {
            currentMission = reader.Enum<MissionId>(record, nameof(GameData.currentMission)),
            currentLevel = reader.Enum<SceneId>(record, nameof(GameData.currentLevel)),
            playerLastPosition = position is null ? null : new VectorSerializable3
            {
                x = reader.Single(position, nameof(VectorSerializable3.x)),
                y = reader.Single(position, nameof(VectorSerializable3.y)),
                z = reader.Single(position, nameof(VectorSerializable3.z)),
            },
            totalTimePlaying = reader.Single(record, nameof(GameData.totalTimePlaying)),
            totalPlayerDeaths = reader.Single(record, nameof(GameData.totalPlayerDeaths)),
            totalKilledEnemies = reader.Single(record, nameof(GameData.totalKilledEnemies)),
            scrollsTakenNumber = reader.Int32(record, nameof(GameData.scrollsTakenNumber)),
            missionRecords = ReadMissionRecords(reader, record),
        };
    }

    /// <summary>The list comes back with the capacity it was written with: its backing array's length.</summary>
    private static List<MissionRecordData> ReadMissionRecords(SaveRecordReader reader, ClassRecord? gameData)
    {
        var list = reader.SystemClassMember(gameData, nameof(GameData.missionRecords), SaveFormat.MissionRecordListClass, ListMembers);
        var items = reader.ClassArray(list, SaveFormat.ListItemsMember, nameof(MissionRecordData));
        var size = reader.Int32(list, SaveFormat.ListSizeMember);
        reader.Int32(list, SaveFormat.ListVersionMember);
        if (items is null)
        {
            return [];
        }
        if (size < 0 || size > items.Length)
        {
            reader.Fail($"{nameof(GameData.missionRecords)} holds {size} records in an array of {items.Length}");
            return [];
        }
        var records = new List<MissionRecordData>(items.Length);
        for (var i = 0; i < size; i++)
        {
            var item = reader.Class(items[i], nameof(GameData.missionRecords) + " item", nameof(MissionRecordData), MissionRecordMembers);
            records.Add(new MissionRecordData
            {
                missionId = reader.Enum<MissionId>(item, nameof(MissionRecordData.missionId)),
                timePlaying = reader.Single(item, nameof(MissionRecordData.timePlaying)),
                playerDeaths = reader.Int32(item, nameof(MissionRecordData.playerDeaths)),
                killedEnemies = reader.Int32(item, nameof(MissionRecordData.killedEnemies)),
                rankId = reader.Enum<RankId>(item, nameof(MissionRecordData.rankId)),
            });
        }
        for (var i = size; i < items.Length; i++)
        {
            if (items[i] is not null)
            {
                reader.Fail($"{nameof(GameData.missionRecords)} holds an item past its size");
            }
        }
        return records;
    }

    private static FinalBossStateData ReadFinalBossState(SerializationRecord root, SaveRecordReader reader)
    {
        var record = reader.Class(root, "the root", nameof(FinalBossStateData), FinalBossStateMembers);
        return new FinalBossStateData
        {
            finalBossId = reader.Enum<FinalBossId>(record, nameof(FinalBossStateData.finalBossId)),
            dead = reader.Boolean(record, nameof(FinalBossStateData.dead)),
        };
    }
}
