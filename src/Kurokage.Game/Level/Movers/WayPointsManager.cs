using System.Numerics;
using Kurokage.Engine;

namespace Kurokage.Game.Level.Movers;

/// <summary>A path: its child objects, in child order, are the way points it hands out to whatever follows it.</summary>
public sealed class WayPointsManager : Component
{
    public int indexPoint;

    /// <summary>A complete pass over the path has been made.</summary>
    public bool closeLoop;

    /// <summary>The end of the list has been passed and the pass is being closed.</summary>
    public bool waitLoop;

    public int sign = 1;

    /// <summary>At the end, run the list backwards instead of starting over.</summary>
    public bool hasReturn;

    public Vector2 GetCurrentPoint() => Point(indexPoint);

    public Vector2 GetNextPoint()
    {
        var count = Transform.ChildCount;
        if (waitLoop && !closeLoop && indexPoint == 1)
        {
            closeLoop = true;
            waitLoop = false;
        }
        if (indexPoint >= count)
        {
            if (hasReturn)
            {
                indexPoint = count - 1;
                sign = -1;
            }
            else
            {
                indexPoint = 0;
            }
            waitLoop = true;
        }
        if (sign == -1 && hasReturn && indexPoint == 0)
        {
            sign = 1;
        }
        var point = Point(indexPoint);
        var taken = indexPoint;
        indexPoint = taken + sign;
        if (waitLoop && taken + sign == 1 && closeLoop)
        {
            closeLoop = false;
        }
        return point;
    }

    public bool IsFirstPoint() => indexPoint == 0;

    public bool IsLastPoint() => indexPoint >= Transform.ChildCount;

    public bool LoopClosed() => closeLoop;

    public void Restart()
    {
        indexPoint = 0;
        closeLoop = false;
        waitLoop = false;
    }

    // A path without points hands out its own position.
    private Vector2 Point(int index) =>
        Transform.GetChild(Math.Clamp(index, 0, Math.Max(0, Transform.ChildCount - 1)))?.Position2D ?? Transform.Position2D;
}
