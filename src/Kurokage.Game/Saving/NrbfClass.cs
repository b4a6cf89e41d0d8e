namespace Kurokage.Game.Saving;

/// <summary>
/// A class instance to write. Instances of one class name must share one member layout: the second and later are
/// written as references to the first one's metadata.
/// </summary>
internal sealed class NrbfClass(string name, bool isSystemClass, NrbfMember[] members) : NrbfObject
{
    /// <summary>Full class name as written in the stream.</summary>
    public string Name { get; } = name;

    /// <summary>A class of the core library (no library record) rather than one of ours.</summary>
    public bool IsSystemClass { get; } = isSystemClass;

    public NrbfMember[] Members { get; } = members;
}
