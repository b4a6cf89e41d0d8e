using System.Runtime.InteropServices;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// glibc's allocator raises its bar for giving a large block a mapping of its own each time such a block is freed, so
/// once a scene has let an atlas texture go, the next textures come from the heap and their memory stays with the
/// process after they are released in turn. A fixed bar keeps every atlas-sized block its own mapping, handed back to
/// the system as soon as a scene lets it go.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 128 * 1024;

    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(MmapThresholdOption, MmapThreshold);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has no such bar to fix.
        }
    }

#pragma warning disable SYSLIB1054 // one plain call with no marshalling worth generating
    [DllImport("libc")]
    private static extern int mallopt(int option, int value);
#pragma warning restore SYSLIB1054
}
