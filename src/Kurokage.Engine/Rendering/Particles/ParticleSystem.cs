using System.Numerics;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;

namespace Kurokage.Engine.Rendering.Particles;

/// <summary>
/// Emits sprite particles in bursts and at a steady rate and simulates them in world space: they fly at their start
/// speed within a spread about <see cref="direction"/>, fall with <see cref="gravity"/>, and shrink, grow and change
/// colour over their life. Particles meeting a collider on a layer of <see cref="collisionMask"/> are reported to every
/// component on this object (<see cref="Component.OnParticleHit"/>) and die, or bounce when so set.
/// </summary>
/// <remarks>
/// Particles live in a pool of <see cref="maxParticles"/> made when the system is created (or when a play finds the
/// size changed); emission past the pool's size is dropped. Deactivating the object clears its particles.
/// </remarks>
public sealed class ParticleSystem : Renderer, ITextureUser
{
    private const float DegToRad = MathF.PI / 180f;

    // Bounced particles restart this far off the surface so their next step does not hit it again at once.
    private const float SkinWidth = 0.01f;

    public Sprite? sprite;

    public bool playOnActivation = true;

    /// <summary>Emission restarts every <see cref="duration"/> seconds; otherwise it ends after one cycle.</summary>
    public bool looping = true;

    public float duration = 1f;

    /// <summary>Particles per second, spread evenly over the cycle.</summary>
    public float emissionRate = 10f;

    public List<ParticleBurst> bursts = [];

    public int maxParticles = 100;

    public float startLifetimeMin = 1f;

    public float startLifetimeMax = 1f;

    public float startSpeedMin = 1f;

    public float startSpeedMax = 1f;

    /// <summary>Degrees counter-clockwise from +x, turned with the object's z rotation and mirrored by a y half turn.</summary>
    public float direction = 90f;

    /// <summary>Full width in degrees of the cone particles leave in, centred on <see cref="direction"/>.</summary>
    public float spread;

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector2 gravity;

    /// <summary>Particle width in world units at birth and at death; the sprite keeps its proportions.</summary>
    public float startSize = 0.25f;

    public float endSize = 0.25f;

    public ColorRgba startColor = ColorRgba.White;

    public ColorRgba endColor = ColorRgba.White;

    /// <summary>Layers whose colliders particles hit; 0 lets them fly through everything.</summary>
    public int collisionMask;

    public bool bounceOnCollision;

    /// <summary>Share of its speed a bounced particle keeps.</summary>
    public float bounciness = 0.5f;

    private Particle[] _particles = [];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private WorldRect _bounds;

    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Starts an emission cycle; does nothing while already emitting. Live particles carry on.</summary>
    public void CollectTextures(HashSet<string> textures)
    {
        if (sprite is not null)
        {
            textures.Add(sprite.Texture);
        }
    }

    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }
        EnsurePool();
        IsEmitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        if (count <= 0 || _count >= _particles.Length)
        {
            return;
        }
        var random = World.Current.Rendering.EffectsRandom;
        var origin = Transform.Position;
        var position = new Vector2(origin.X, origin.Y);
        var euler = Transform.EulerAngles;
        var baseAngle = direction + euler.Z;
        var mirrored = MathF.Cos(euler.Y * DegToRad) < 0f;
        if (_count == 0)
        {
            _bounds = new WorldRect(position.X, position.Y, position.X, position.Y);
        }
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var angle = (baseAngle + random.Range(-spread * 0.5f, spread * 0.5f)) * DegToRad;
            var speed = random.Range(startSpeedMin, startSpeedMax);
            var velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            if (mirrored)
            {
                velocity.X = -velocity.X;
            }
            _particles[_count++] = new Particle
            {
                Position = position,
                Velocity = velocity,
                Lifetime = random.Range(startLifetimeMin, startLifetimeMax),
            };
        }
        _bounds = _bounds.Encapsulate(position);
    }

    public override bool TryGetBounds(out WorldRect bounds)
    {
        if (_count == 0)
        {
            bounds = default;
            return false;
        }
        var pad = HalfExtent();
        bounds = new WorldRect(_bounds.MinX - pad, _bounds.MinY - pad, _bounds.MaxX + pad, _bounds.MaxY + pad);
        return true;
    }

    protected internal override void OnCreate() => EnsurePool();

    protected internal override void OnActivated()
    {
        base.OnActivated();
        if (playOnActivation)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        IsEmitting = false;
        _count = 0;
    }

    protected internal override void Tick()
    {
        var dt = World.Current.Time.DeltaTime;
        Simulate(dt);
        if (IsEmitting)
        {
            RunEmission(dt);
        }
        RefreshBounds();
    }

    internal override void EmitDraws(in WorldRect view, List<SpriteDraw> output)
    {
        if (sprite is null || sprite.Width <= 0)
        {
            return;
        }
        var pad = HalfExtent();
        var widthUnits = sprite.WorldSize.X;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            if (p.Position.X + pad < view.MinX || p.Position.X - pad > view.MaxX
                || p.Position.Y + pad < view.MinY || p.Position.Y - pad > view.MaxY)
            {
                continue;
            }
            var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            var size = Mathx.Lerp(startSize, endSize, life) / widthUnits;
            var tint = ColorRgba.Lerp(startColor, endColor, life) * color;
            output.Add(Draw(sprite, p.Position, 0f, new Vector2(size, size), tint));
        }
    }

    private void EnsurePool()
    {
        var size = Math.Max(0, maxParticles);
        if (_particles.Length != size)
        {
            var resized = new Particle[size];
            _count = Math.Min(_count, size);
            Array.Copy(_particles, resized, _count);
            _particles = resized;
        }
    }

    private void Simulate(float dt)
    {
        var collisions = collisionMask != 0 ? World.Current.Rendering.ParticleCollisions : null;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }
            p.Velocity += gravity * dt;
            var step = p.Velocity * dt;
            var distance = step.Length();
            if (collisions is not null && distance > 0f
                && collisions.Cast(p.Position, step / distance, distance, collisionMask, out var point, out var normal, out var other))
            {
                var bounced = bounceOnCollision;
                if (bounced)
                {
                    p.Velocity = Vector2.Reflect(p.Velocity, normal) * bounciness;
                    p.Position = point + (normal * SkinWidth);
                    i++;
                }
                else
                {
                    RemoveAt(i);
                }
                // Last: a handler may clear, emit or deactivate this system.
                ReportHit(new ParticleHit(point, other));
                continue;
            }
            p.Position += step;
            i++;
        }
    }

    private void RunEmission(float dt)
    {
        var cycle = MathF.Max(duration, 1e-3f);
        var from = _cycleTime;
        var to = from + dt;
        _emitDebt += MathF.Max(0f, emissionRate) * dt;
        var steady = (int)_emitDebt;
        _emitDebt -= steady;
        Emit(steady);
        EmitBursts(from, MathF.Min(to, cycle));
        if (to < cycle)
        {
            _cycleTime = to;
            return;
        }
        if (!looping)
        {
            IsEmitting = false;
            return;
        }
        _cycleTime = to - cycle;
        EmitBursts(0f, _cycleTime);
    }

    private void EmitBursts(float from, float to)
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            if (burst.time >= from && burst.time < to)
            {
                Emit(burst.count);
            }
        }
    }

    private void ReportHit(ParticleHit hit)
    {
        var components = SceneObject.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.Created && !component.IsDestroyed)
            {
                World.Invoke(component, hit, static (c, h) => c.OnParticleHit(h));
            }
        }
    }

    private void RemoveAt(int index) => _particles[index] = _particles[--_count];

    private void RefreshBounds()
    {
        if (_count == 0)
        {
            return;
        }
        var first = _particles[0].Position;
        var bounds = new WorldRect(first.X, first.Y, first.X, first.Y);
        for (var i = 1; i < _count; i++)
        {
            bounds = bounds.Encapsulate(_particles[i].Position);
        }
        _bounds = bounds;
    }

    /// <summary>Half the largest side any particle can have, so bounds hold whole quads.</summary>
    private float HalfExtent()
    {
        var size = MathF.Max(startSize, endSize);
        var aspect = sprite is { Width: > 0 } s ? MathF.Max(1f, (float)s.Height / s.Width) : 1f;
        return size * aspect * 0.5f;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
