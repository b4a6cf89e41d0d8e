using Kurokage.Engine;

namespace Kurokage.Game.AI.Enemies.Medusa;

/// <summary>A jellyfish that drifts straight across the screen the way it faces, bobbing on a wave; touching it hurts.</summary>
public sealed class MedusaController : EnemyBehaviour
{
    public float moveSpeed = 12f;
    public float waveSpeed = 12f;
    public float amplitude;

    public override void OnEnemyAwake()
    {
    }

    public override void OnEnemyUpdate()
    {
        var deltaTime = World.Current.Time.DeltaTime;
        var wave = MathF.Cos((float)World.Current.Time.Time * waveSpeed) * amplitude;
        Transform.Translate(Transform.Right.X * moveSpeed * deltaTime, wave * deltaTime);
    }
}
