/*
 * Tests the particle system from emission to death by stepping a whole world and reading back
 * counts, draw commands and hit reports. MakeSystem builds a burst emitter with fixed speed and
 * lifetime, and a test then overrides fields before the first step, when the burst fires. A new
 * particle does not age or move in the step that emits it, so 31 steps give an age of 30/60 s.
 * Collisions go through the endless floor installed on the world's rendering, and HitRecorder,
 * sitting on the emitter's own object, keeps what is reported.
 */
using System.Numerics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Rendering.Particles;

namespace Kurokage.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const int GroundLayer = 8;

    [Fact]
    public void A_burst_lives_its_lifetime_and_the_system_stops_playing_after_its_cycle()
    {
        using var world = TestWorld.Create();
        var system = MakeSystem(Vector2.Zero, looping: false, burst: 5);
        system.startLifetimeMin = system.startLifetimeMax = 0.5f;
        system.duration = 0.25f;

        world.Step();
        Assert.Equal(5, system.ParticleCount);
        // With the first step this makes 30 steps, so the particles are 29/60 s old, just under
        // their 0.5 s. The 0.25 s cycle is already over, yet the system still counts as playing
        // because particles are alive.
        world.StepFrames(29);
        Assert.Equal(5, system.ParticleCount);
        Assert.True(system.IsPlaying);
        // Two steps bring the age to 31/60 s, past the lifetime, without asserting on the exact
        // 0.5 s boundary where rounding could decide.
        world.StepFrames(2);

        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.False(system.IsPlaying);
    }

    [Theory]
    [InlineData(100, 30)]
    [InlineData(10, 10)]
    public void Steady_emission_follows_its_rate_up_to_the_pool_size(int maxParticles, int expected)
    {
        using var world = TestWorld.Create();
        var system = new SceneObject("emitter").AddComponent<ParticleSystem>();
        system.emissionRate = 30f;
        system.maxParticles = maxParticles;
        // Five seconds outlasts the one-second run, so no particle dies and the count equals what
        // was emitted: 30 per second for 60 steps gives 30, or 10 when the pool is full.
        system.startLifetimeMin = system.startLifetimeMax = 5f;

        world.StepFrames(60);

        Assert.Equal(expected, system.ParticleCount);
    }

    /// <summary>
    /// The unturned direction is +X. Half a turn about Y flips it to -X, a quarter turn about Z
    /// lifts it to +Y, and a turn about X leaves it alone because it is the axis itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 1f)]
    [InlineData(270f, 0f, 0f, 1f, 0f)]
    public void Particles_leave_along_the_direction_turned_with_the_object(float rotateX, float turnY, float rotateZ, float dirX, float dirY)
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var system = MakeSystem(Vector2.Zero, looping: false, burst: 1);
        system.direction = 0f;
        system.Transform.EulerAngles = new Vector3(rotateX, turnY, rotateZ);
        world.StepFrames(31);
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        // 30 steps of 1/60 s at 4 units per second.
        var draw = Assert.Single(output);
        Assert.Equal(dirX * 2f, draw.Position.X, 3);
        Assert.Equal(dirY * 2f, draw.Position.Y, 3);
    }

    [Fact]
    public void Particles_draw_with_size_and_colour_over_their_life()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var system = MakeSystem(Vector2.Zero, looping: false, burst: 3);
        // Without speed the particles stay at the origin, inside the view, so colour and size are
        // all that change.
        system.startSpeedMin = system.startSpeedMax = 0f;
        system.startColor = ColorRgba.Red;
        system.endColor = new ColorRgba(0f, 0f, 1f, 0f);
        system.startSize = 1f;
        system.endSize = 0f;
        system.blend = BlendMode.Additive;
        system.sortingLayerName = "Effects";
        // This sprite is created after the emitter but must be drawn before it, so the sorting
        // layers decide the order and not creation.
        RenderFixtures.SpriteAt(0f, 0f).sortingLayerName = "Foreground";
        // Age 0.5 s of a 1 s life is the midpoint: red (1, 0, 0, 1) blended halfway to (0, 0, 1,
        // 0) gives (0.5, 0, 0.5, 0.5).
        world.StepFrames(31);
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        Assert.Equal(4, output.Count);
        Assert.Equal("s", output[0].Sprite.Name);
        Assert.All(output.Skip(1), draw =>
        {
            Assert.Equal("particle", draw.Sprite.Name);
            Assert.Equal(BlendMode.Additive, draw.Blend);
            Assert.Equal(0.5f, draw.Color.R, 4);
            Assert.Equal(0f, draw.Color.G, 4);
            Assert.Equal(0.5f, draw.Color.B, 4);
            Assert.Equal(0.5f, draw.Color.A, 4);
            // Half of a 1-unit start size, drawn with a half-unit sprite.
            Assert.Equal(1f, draw.Scale.X, 4);
            Assert.Equal(1f, draw.Scale.Y, 4);
        });
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void Particles_hitting_a_collider_of_their_mask_are_reported_then_die_or_bounce(bool bounce, int survivors)
    {
        using var world = TestWorld.Create();
        var ground = new SceneObject("ground") { Layer = GroundLayer };
        world.Rendering.ParticleCollisions = new FloorAtZero(ground);
        var system = MakeSystem(new Vector2(1f, 2f), looping: false, burst: 3);
        system.direction = 270f;
        // The mask holds one bit per layer, so bit 8 matches the ground's layer. The second
        // emitter uses bit 9 and falls straight through.
        system.collisionMask = 1 << GroundLayer;
        system.bounceOnCollision = bounce;
        var hits = system.SceneObject.AddComponent<HitRecorder>();
        var blind = MakeSystem(new Vector2(-1f, 2f), looping: false, burst: 3);
        blind.direction = 270f;
        blind.collisionMask = 1 << (GroundLayer + 1);
        var blindHits = blind.SceneObject.AddComponent<HitRecorder>();

        // From y = 2 at 4 units per second the floor is reached after about 30 steps. Forty steps
        // leave time for the hit but stay below the 1 s lifetime, so missing particles died from
        // the collision and not from age.
        world.StepFrames(40);

        // One hit per particle in both cases: a bounced particle moves upwards and does not report
        // the floor again.
        Assert.Equal(3, hits.Hits.Count);
        Assert.All(hits.Hits, hit =>
        {
            Assert.Equal(new Vector2(1f, 0f), hit.Point);
            Assert.Same(ground, hit.Other);
        });
        Assert.Equal(survivors, system.ParticleCount);
        Assert.Empty(blindHits.Hits);
        Assert.Equal(3, blind.ParticleCount);
    }

    private static ParticleSystem MakeSystem(Vector2 position, bool looping, int burst)
    {
        var obj = new SceneObject("particles");
        obj.Transform.Position = new Vector3(position, 0f);
        var system = new ParticleSystem
        {
            looping = looping,
            emissionRate = 0f,
            bursts = [new ParticleBurst { time = 0f, count = burst }],
            startLifetimeMin = 1f,
            startLifetimeMax = 1f,
            startSpeedMin = 4f,
            startSpeedMax = 4f,
            sprite = RenderFixtures.Sprite(16, 16, name: "particle"),
        };
        // The settings are filled in before the component joins its object, so it is never
        // attached with a default emission rate or without its burst.
        obj.AddComponent(system);
        return system;
    }

    /// <summary>
    /// Must be added to the object that carries the particle system, since that is where the hits
    /// are delivered.
    /// </summary>
    private sealed class HitRecorder : Component
    {
        public List<ParticleHit> Hits { get; } = [];

        protected internal override void OnParticleHit(ParticleHit hit) => Hits.Add(hit);
    }
}
