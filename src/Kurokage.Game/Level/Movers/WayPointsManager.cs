using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.Level.Movers;

/// <summary>
/// A path: its way points are the child objects, in child order (a Tiled polyline or polygon makes them, one per
/// vertex). It hands the points out one at a time to whatever follows it; at the end it starts over, or runs back
/// along the list when <see cref="hasReturn"/> is set.
/// </summary>
public sealed class WayPointsManager : Component
{
    /// <summary>The next point to hand out.</summary>
    public int indexPoint;

    /// <summary>A complete pass over the path has been made.</summary>
    public bool closeLoop;

    /// <summary>The end of the list has been passed and the pass is being closed.</summary>
    public bool waitLoop;

    /// <summary>+1 forwards, −1 backwards.</summary>
    public int sign = 1;

    /// <summary>At the end, run the list backwards instead of starting over.</summary>
    public bool hasReturn;

    public int Count => Transform.ChildCount;

    /// <summary>The point <see cref="GetNextPoint"/> is about to hand out; changes nothing.</summary>
    public Vector2 GetCurrentPoint()
    {
        var n = Count;
        return PointAt(indexPoint < n ? indexPoint : hasReturn ? n - 1 : 0);
    }

    /// <summary>0, 1, …, n − 1, then 0, 1, … again; with return 0, 1, …, n − 1, n − 1, n − 2, …, 1, 0, 1, …</summary>
    public Vector2 GetNextPoint()
    {
        var n = Count;
        if (waitLoop && !closeLoop && indexPoint == 1)
        {
            closeLoop = true;
            waitLoop = false;
        }
        if (indexPoint >= n)
        {
            indexPoint = hasReturn ? n - 1 : 0;
            sign = hasReturn ? -1 : sign;
            waitLoop = true;
        }
        if (sign == -1 && hasReturn && indexPoint == 0)
        {
            sign = 1;
        }
        var point = PointAt(indexPoint);
        var taken = indexPoint;
        indexPoint = taken + sign;
        if (waitLoop && taken + sign == 1 && closeLoop)
        {
            closeLoop = false;
        }
        return point;
    }

    /// <summary>The next way point itself, so a follower can track a point that moves; forwards only.</summary>
    public Transform? GetNextTransformPoint()
    {
        if (indexPoint >= Count)
        {
            waitLoop = true;
            indexPoint = 0;
        }
        var point = Transform.GetChild(indexPoint);
        indexPoint++;
        return point;
    }

    public Vector2 GetRandomPoint() => PointAt(World.Current.Random.Range(0, Count));

    public bool IsFirstPoint() => indexPoint == 0;

    public bool IsLastPoint() => indexPoint >= Count;

    public bool LoopClosed() => closeLoop;

    public void Restart()
    {
        indexPoint = 0;
        closeLoop = false;
        waitLoop = false;
    }

    protected override void OnCreate()
    {
        if (Count == 0)
        {
            EngineConsole.Log($"WayPointsManager '{Name}' has no way points: its followers stay where they are");
        }
    }

    // A path without points hands out its own position, so a follower holds still instead of failing.
    private Vector2 PointAt(int index) => Transform.GetChild(index)?.Position2D ?? Transform.Position2D;
}
