namespace Kurokage.Game.Saving;

/// <summary>A single-dimensional array of instances of one of our classes; null slots are allowed.</summary>
internal sealed class NrbfClassArray(string elementClassName, NrbfClass?[] items) : NrbfObject
{
    public string ElementClassName { get; } = elementClassName;

    public NrbfClass?[] Items { get; } = items;
}
