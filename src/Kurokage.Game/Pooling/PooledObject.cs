using Kurokage.Engine;
using Kurokage.Engine.Content;

namespace Kurokage.Game.Pooling;

/// <summary>Marks an instance an <see cref="ObjectPool"/> made: which template it came from and whether it is idle.</summary>
public sealed class PooledObject : Component
{
    public ObjectPool? pool;

    public ObjectTemplate? template;

    /// <summary>Switched off, waiting in the pool for its next spawn.</summary>
    public bool idle;

    /// <summary>Grows at every spawn, so a release asked for by an earlier use does not end a later one.</summary>
    public int generation;
}
