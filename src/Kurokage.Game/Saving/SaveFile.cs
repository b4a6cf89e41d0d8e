namespace Kurokage.Game.Saving;

/// <summary>
/// Reading and writing one save file's bytes. Reads are bounded: a save is a few hundred bytes, so anything larger
/// than <see cref="MaxBytes"/> is refused before it is read. Writes replace the file atomically: the bytes go to a
/// temporary file beside it, are flushed to the disk, and the temporary file is renamed over the old one, so a crash
/// at any point leaves either the previous save or the new one, never a torn file. Only regular files are read.
/// </summary>
internal static class SaveFile
{
    /// <summary>Far above any save we write (a full game is under 2 KB), far below anything that could hurt to read.</summary>
    public const int MaxBytes = 64 * 1024;

    public const string TemporarySuffix = ".tmp";

    /// <summary>The record in the file at <paramref name="path"/>, if there is a file and it holds one; never throws.</summary>
    public static SaveFileStatus Load<T>(string path, SaveDecode<T> decode, out T? value, out string error)
    {
        value = default;
        error = "";
        if (!File.Exists(path))
        {
            return SaveFileStatus.Missing;
        }
        return TryRead(path, out var bytes, out error) && decode(bytes, out value, out error)
            ? SaveFileStatus.Loaded
            : SaveFileStatus.Unreadable;
    }

    /// <summary>The file's bytes, or why they could not be read; never throws.</summary>
    public static bool TryRead(string path, out ArraySegment<byte> bytes, out string error)
    {
        bytes = default;
        // A FIFO would block the open until some writer came; a device never ends or never starts. Neither is a save.
        if (UnixFileSystem.DescribeIfNotRegular(path) is { } kind)
        {
            error = kind + ", not a save file";
            return false;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var limit = stream.CanSeek ? stream.Length : MaxBytes;
            if (limit > MaxBytes)
            {
                error = $"{limit} bytes, more than a save can hold";
                return false;
            }
            // One byte beyond the limit, so that a file that grows while it is read, or streams without end, is refused.
            var buffer = new byte[limit + 1];
            var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > limit)
            {
                error = $"more than {limit} bytes";
                return false;
            }
            bytes = new ArraySegment<byte>(buffer, 0, length);
            error = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = exception.Message;
            return false;
        }
    }

    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes) => Replace(WriteTemporary(path, bytes), path);

    /// <summary>The first half of an atomic write: the new bytes on disk beside <paramref name="path"/>, which is untouched.</summary>
    internal static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var temporaryPath = path + TemporarySuffix;
        using var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
        return temporaryPath;
    }

    /// <summary>
    /// The second half: the rename, atomic on the file systems we run on, then the folder flushed, without which a
    /// power cut right after the save could bring back the folder's old entry and so the old file.
    /// </summary>
    internal static void Replace(string temporaryPath, string path)
    {
        File.Move(temporaryPath, path, overwrite: true);
        UnixFileSystem.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }
}
