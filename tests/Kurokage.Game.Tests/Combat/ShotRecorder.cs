using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Pooling;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>Steps a game and notes every projectile launch it sees: when, from where, and how fast which way.</summary>
internal sealed class ShotRecorder(GameWorld game)
{
    private readonly HashSet<(int Instance, int Generation)> _seen = [];
    private readonly List<ProjectileGameObject> _flying = [];

    public List<Shot> Shots { get; } = [];

    /// <summary>Notes launches made outside a step (an attack called by the test itself).</summary>
    public void Collect()
    {
        _flying.Clear();
        SceneObject.FindObjectsOfType(_flying);
        foreach (var projectile in _flying)
        {
            var generation = projectile.GetComponent<PooledObject>()?.generation ?? 0;
            if (_seen.Add((projectile.InstanceId, generation)))
            {
                var velocity = projectile.GetComponent<Rigidbody>()?.Velocity ?? Vector2.Zero;
                Shots.Add(new Shot((float)game.World.Time.Time, velocity, projectile.Transform.Position));
            }
        }
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            Collect();
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Launch times rounded to the frame, in seconds.</summary>
    public float[] Times() => [.. Shots.Select(s => MathF.Round(s.Time * 60f) / 60f)];

    internal readonly record struct Shot(float Time, Vector2 Velocity, Vector3 Position)
    {
        public float Angle => Wrap(MathF.Atan2(Velocity.Y, Velocity.X) * 180f / MathF.PI);

        private static float Wrap(float degrees) => MathF.Round((degrees + 360f) % 360f, 2);
    }
}
