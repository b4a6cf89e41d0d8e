using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// Turns the bytes of a save file back into its record, or says why it cannot. Only the record shapes of
/// <see cref="SaveRecords"/> are accepted; the stream is parsed by the NRBF decoder, which builds plain records
/// and never loads or instantiates a type named by the file. Failures are returned, never thrown.
/// </summary>
internal static class SaveDecoder
{
    /// <summary>Errors carry text from the file; they go to the console, so they are kept short and to one line.</summary>
    private const int MaxErrorLength = 300;

    public static bool TryDecodeGameData(ArraySegment<byte> bytes, [NotNullWhen(true)] out GameData? data, out string error) =>
        TryDecode(bytes, SaveRecords.Game.ReadRoot, out data, out error);

    public static bool TryDecodeFinalBossState(ArraySegment<byte> bytes, [NotNullWhen(true)] out FinalBossStateData? data, out string error) =>
        TryDecode(bytes, SaveRecords.FinalBossState.ReadRoot, out data, out error);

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
}
