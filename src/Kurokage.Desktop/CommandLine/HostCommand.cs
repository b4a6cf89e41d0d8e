namespace Kurokage.Desktop.CommandLine;

/// <summary>What one launch of the executable does.</summary>
internal enum HostCommand
{
    Play,
    Help,
    Bench,
    SaveDump,
    Map,
}
