namespace Kurokage.Game.Saving;

/// <summary>An object of the graph handed to <see cref="NrbfWriter"/>: a class instance or an array of them.</summary>
internal abstract class NrbfObject;
