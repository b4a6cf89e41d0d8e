using System.Runtime.CompilerServices;

namespace Kurokage.Engine;

/// <summary>
/// A class-level value that every world keeps its own copy of: a run of the game sees it live for the whole run,
/// and a second world on another thread (or the next test's) starts from <c>initial</c> again.
/// Declare it as a <c>static readonly</c> field; it allocates once per world on first use, never per read.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int _slot = WorldLocals.NextSlot();
    private readonly Func<T> _initial;

    /// <param name="initial">Makes the value a world starts with; a static lambda, called once per world.</param>
    public WorldLocal(Func<T> initial) => _initial = initial;

    /// <summary>The current world's value, readable and writable in place.</summary>
    public ref T Value => ref World.Current.Locals.Get(_slot, _initial).Value!;
}

/// <summary>The values a world holds for its <see cref="WorldLocal{T}"/> fields, one box per field, made on first read.</summary>
internal sealed class WorldLocals
{
    private static int _slots;

    private object?[] _boxes = new object?[16];

    /// <summary>Slots are numbered across every value type, so one array per world serves them all.</summary>
    public static int NextSlot() => Interlocked.Increment(ref _slots) - 1;

    public StrongBox<T> Get<T>(int slot, Func<T> initial)
    {
        if (slot >= _boxes.Length)
        {
            Array.Resize(ref _boxes, Math.Max(slot + 1, _boxes.Length * 2));
        }
        if (_boxes[slot] is not StrongBox<T> box)
        {
            box = new StrongBox<T>(initial());
            _boxes[slot] = box;
        }
        return box;
    }
}
