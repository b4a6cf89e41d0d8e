using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Level.Traps;

namespace Kurokage.Game.Level;

/// <summary>An object a boss throws: it flies straight once thrown and returns to where it started when it falls out of the level.</summary>
public class ThrowableObject : Component
{
    private const float LowestHeight = -10f;

    public bool ableToMove;

    public float speed;

    public Vector2 direction;

    public Vector2 initPos;

    /// <summary>Aims it along <paramref name="moveTrapDirection"/>; a diagonal moves one unit each way per unit of speed.</summary>
    public void StartMove(MoveTrapDirection moveTrapDirection, float speed)
    {
        direction = MoveTrap.DirectionOf(moveTrapDirection) ?? direction;
        this.speed = speed;
        ableToMove = true;
    }

    public void ReturnToIniPos()
    {
        ableToMove = false;
        Transform.Position = new Vector3(initPos, 0f);
    }

    protected override void OnCreate() => initPos = Transform.Position2D;

    protected override void Tick()
    {
        if (!ableToMove)
        {
            return;
        }
        var step = direction * (speed * World.Current.Time.DeltaTime);
        Transform.Translate(step.X, step.Y);
        if (Transform.Position.Y < LowestHeight)
        {
            ReturnToIniPos();
        }
    }
}
