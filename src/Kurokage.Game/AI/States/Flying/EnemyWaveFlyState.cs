using Kurokage.Engine;
using Kurokage.Game.AI.Enemies;

namespace Kurokage.Game.AI.States.Flying;

/// <summary>Bobs up and down on a cosine of the game time where it hovers.</summary>
public class EnemyWaveFlyState : EnemyState
{
    public float amplitude = 1f;
    public float speed = 1f;

    public override void OnEnterState()
    {
    }

    public override void OnUpdateState() =>
        Transform.Translate(0f, MathF.Cos((float)World.Current.Time.Time * speed) * amplitude * DeltaTime);

    public override void OnExitState()
    {
    }
}
