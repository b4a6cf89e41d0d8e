using System.Runtime.InteropServices;

namespace Kurokage.Game.Saving;

/// <summary>
/// The two file-system questions the managed library cannot answer for the save slot: what kind of file a path names
/// (opening a FIFO for reading blocks until a writer comes, which would hang the game), and making a folder's entries
/// durable after a rename. Both are no-ops where they do not apply: Windows has neither problem, and the file kind is
/// read on Linux only, where statx has one layout on every architecture.
/// </summary>
internal static class UnixFileSystem
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;

    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>
    /// Null for a regular file (or when the kind cannot be read); otherwise what the path is, following symbolic
    /// links, in words fit for a console line: "a FIFO", "a symbolic link to /dev/zero, a character device"...
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var buffer = new byte[StatxBufferBytes];
        if (!TryStatx(path, buffer))
        {
            return null;
        }
        var type = BitConverter.ToUInt16(buffer, StatxModeOffset) & FileTypeMask;
        if (type == RegularFile)
        {
            return null;
        }
        var kind = type switch
        {
            0x1000 => "a FIFO",
            0x2000 => "a character device",
            0x4000 => "a folder",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
        var target = LinkTarget(path);
        return target is null ? kind : $"a symbolic link to {target}, {kind}";
    }

    /// <summary>Flushes <paramref name="folder"/>'s entries to the disk, so a rename into it survives a power cut.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            var descriptor = open(folder, 0);
            if (descriptor < 0)
            {
                return;
            }
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without these calls: the save stands, only less durable against a power cut.
        }
    }

    /// <summary>False when the kind cannot be read, a C library too old for statx included.</summary>
    private static bool TryStatx(string path, byte[] buffer)
    {
        try
        {
            return statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static string? LinkTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }

#pragma warning disable SYSLIB1054 // plain calls with no marshalling worth generating
    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folderDescriptor, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
#pragma warning restore SYSLIB1054
}
