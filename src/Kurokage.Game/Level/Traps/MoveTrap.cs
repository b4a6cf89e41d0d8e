using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.Level.Traps;

/// <summary>
/// A trap that a <see cref="TrapActivator"/> launches in one of eight directions; it may come back to its start, be
/// stopped after a while, or stops on its own 300 units away. It only moves: what it does to the ninja is up to the
/// damaging components beside it.
/// </summary>
/// <remarks>
/// A returning trap stops on its start: the step that would reach or pass it ends there. Moves happen in the
/// physics tick, before the step, like every mover.
/// </remarks>
public sealed class MoveTrap : Component
{
    private const float MaxTravel = 300f;

    /// <summary>Not read: the activator says which way.</summary>
    public MoveTrapDirection moveTrapDirection;

    public bool ableToMove;

    public float returnDelay;

    /// <summary>Units per second.</summary>
    public float speed;

    public float returnSpeed;

    public Vector2 direction;

    public bool returnToOriginalPosition;

    /// <summary>Where it was created.</summary>
    public Vector2 initPos;

    private Countdown _return;
    private Countdown _stop;

    /// <summary>The unit of movement of each direction; the diagonals are not normalised.</summary>
    public static Vector2? DirectionOf(MoveTrapDirection moveTrapDirection) => moveTrapDirection switch
    {
        MoveTrapDirection.Right => new Vector2(1f, 0f),
        MoveTrapDirection.Left => new Vector2(-1f, 0f),
        MoveTrapDirection.Up => new Vector2(0f, 1f),
        MoveTrapDirection.Down => new Vector2(0f, -1f),
        MoveTrapDirection.LeftUpDiagonal => new Vector2(-1f, 1f),
        MoveTrapDirection.RightUpDiagonal => new Vector2(1f, 1f),
        MoveTrapDirection.LeftDownDiagonal => new Vector2(-1f, -1f),
        MoveTrapDirection.RightDownDiagonal => new Vector2(1f, -1f),
        _ => null,
    };

    /// <summary>Launches it; an unknown direction keeps the last one.</summary>
    public void StartMove(MoveTrapDirection moveTrapDirection, float speed)
    {
        direction = DirectionOf(moveTrapDirection) ?? direction;
        this.speed = speed;
        ableToMove = true;
    }

    /// <summary>After <paramref name="returnDelay"/> seconds it turns round and heads back at <paramref name="returnSpeed"/>.</summary>
    public void ReturnMove(float returnDelay, float returnSpeed)
    {
        this.returnDelay = returnDelay;
        this.returnSpeed = returnSpeed;
        _return.Start(returnDelay);
    }

    public void StopAfter(float delay) => _stop.Start(delay);

    protected override void OnCreate() => initPos = Transform.Position2D;

    protected override void PhysicsTick()
    {
        if (_return.Elapsed())
        {
            direction = -direction;
            returnToOriginalPosition = true;
            speed = returnSpeed;
        }
        if (_stop.Elapsed())
        {
            ableToMove = false;
        }
        if (!ableToMove)
        {
            return;
        }
        var position = Transform.Position2D;
        if (Vector2.Distance(position, initPos) > MaxTravel)
        {
            ableToMove = false;
        }
        var step = direction * (speed * World.Current.Time.DeltaTime);
        if (returnToOriginalPosition && Vector2.Dot(initPos - position - step, step) <= 0f)
        {
            // This step reaches or passes the start: end it there.
            step = initPos - position;
            ableToMove = false;
        }
        Transform.Translate(step.X, step.Y);
    }
}
