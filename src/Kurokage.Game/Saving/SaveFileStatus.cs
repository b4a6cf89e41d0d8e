namespace Kurokage.Game.Saving;

/// <summary>What loading one save file found.</summary>
internal enum SaveFileStatus
{
    Missing,
    Loaded,
    Unreadable,
}
