/*
 * Selects which objects ThrowObjectsState throws: Random keeps one parity of list index per run,
 * AllObjects skips none.
 */
namespace Kurokage.Game.AI.Bosses.States;

public enum ThrowType
{
    Random = 0,
    AllObjects = 1,
}
