/*
 * Guards the per-frame rendering paths against garbage: each test runs a scene until its buffers
 * have grown, then reads the thread's allocated bytes before and after a batch of frames and
 * expects no difference. The first test drives visibility and draw lists directly through RunFrame
 * and also prints timings, which it does not assert. The second steps the whole world with
 * animators and colliding particles. The small counter components receive the hooks and only
 * increment numbers, so the receivers add no allocations of their own.
 */
using System.Diagnostics;
using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Rendering.Particles;
using Kurokage.Engine.Tests.Animation;
using Xunit.Abstractions;

namespace Kurokage.Engine.Tests.Rendering;

public class RenderCostTests(ITestOutputHelper output)
{
    [Fact]
    public void Steady_visibility_and_draw_list_building_allocate_nothing()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var sprites = new SpriteRenderer[500];
        string[] layers = ["Background", "Default", "Foreground", "Effects"];
        for (var i = 0; i < sprites.Length; i++)
        {
            // Lays out a grid of 50 columns by 10 rows, wider than the view. Sprite 123 lands in
            // column 23 and row 2, at (-2, -3), with layer index 3 and order 4, so the draw list
            // has mixed keys to sort.
            sprites[i] = RenderFixtures.SpriteAt((i % 50) - 25f, (i / 50) - 5f);
            sprites[i].sortingLayerName = layers[i % layers.Length];
            sprites[i].sortingOrder = i % 7;
            sprites[i].SceneObject.AddComponent<VisibilityCounter>();
        }
        // One list serves all frames; a new list per frame would itself be counted as an
        // allocation.
        var draws = new List<SpriteDraw>();
        // Warm up: buffers grow to size, the JIT settles.
        for (var frame = 0; frame < 2000; frame++)
        {
            RunFrame(world, camera, sprites, draws, frame);
        }

        const int frames = 1000;
        // The counter covers this thread alone, so tests running in parallel do not disturb it,
        // but work moved to another thread would go unnoticed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(world, camera, sprites, draws, frame);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        // Read before the report line is built, because formatting that string allocates.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var visibilityStart = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            // No sprite has moved since the last RunFrame, so this times a pass that finds no
            // changes.
            world.Rendering.UpdateVisibility();
        }
        var visibility = Stopwatch.GetElapsedTime(visibilityStart);

        // Total milliseconds times 1000, divided by the frame count, gives microseconds per frame:
        // 50 ms over 1000 frames prints 50.0.
        output.WriteLine($"500 sprites, {draws.Count} drawn: {elapsed.TotalMilliseconds * 1000 / frames:F1} µs per frame " +
            $"(visibility with changes + draw list), {visibility.TotalMilliseconds * 1000 / frames:F1} µs per steady visibility pass");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Steady_frames_of_animators_and_colliding_particles_allocate_nothing()
    {
        using var world = TestWorld.Create();
        RenderFixtures.MainCamera();
        var ground = new SceneObject("ground") { Layer = 8 };
        world.Rendering.ParticleCollisions = new FloorAtZero(ground);
        var walk = AnimatorFixtures.Clip("walk");
        for (var i = 0; i < 50; i++)
        {
            var animator = AnimatorFixtures.Make(
                "walker",
                AnimatorFixtures.State("Walk", walk, 1f, new AnimatorEvent { frame = 2, method = "Step" }));
            animator.SceneObject.AddComponent<PlaysEveryTick>().State = "Walk";
            // Offers the Step method that the animation event names.
            animator.SceneObject.AddComponent<EventCounter>();
        }
        var hits = new List<HitCounter>();
        for (var i = 0; i < 10; i++)
        {
            var obj = new SceneObject("fountain");
            obj.Transform.Position = new Vector3(i - 5f, 1f, 0f);
            var system = obj.AddComponent<ParticleSystem>();
            system.emissionRate = 60f;
            system.direction = 90f;
            system.spread = 90f;
            // The fountains stand at y = 1 and gravity pulls their particles back down through the
            // floor at y = 0, which keeps collisions coming during the measured frames.
            system.gravity = new Vector2(0f, -20f);
            system.collisionMask = 1 << 8;
            system.sprite = RenderFixtures.Sprite(8, 8);
            hits.Add(obj.AddComponent<HitCounter>());
        }
        var draws = new List<SpriteDraw>();
        var camera = Camera.Main!;
        // Ten seconds of warm-up at 1/60 s per step, so that pools, lists and compiled code settle
        // before measuring.
        for (var frame = 0; frame < 600; frame++)
        {
            world.Step();
            world.Rendering.BuildDrawList(camera, draws);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step();
            world.Rendering.BuildDrawList(camera, draws);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that collisions really took place; without hits the zero above would prove little.
        // The counts include the warm-up.
        Assert.All(hits, counter => Assert.True(counter.Hits > 100));
    }

    // Sprites slide across the view edge so visibility hooks fire every frame.
    private static void RunFrame(World world, Camera camera, SpriteRenderer[] sprites, List<SpriteDraw> draws, int frame)
    {
        // The offset runs from 0 to 9.5 and then restarts, and is added to the grid position, not
        // to the last one, so nothing drifts. Every tenth sprite moves: one starting at x = -15 is
        // inside the view at offset 5, while one starting at x = 5 is outside at offset 6.
        var shift = (frame % 20) * 0.5f;
        for (var i = 0; i < sprites.Length; i += 10)
        {
            sprites[i].Transform.Position = new Vector3((i % 50) - 25f + shift, (i / 50) - 5f, 0f);
        }
        world.Rendering.UpdateVisibility();
        world.Rendering.BuildDrawList(camera, draws);
    }
}

/// <summary>Counts visibility hooks without allocating.</summary>
internal sealed class VisibilityCounter : Component
{
    public int Changes { get; private set; }

    protected internal override void OnBecameVisible() => Changes++;

    protected internal override void OnBecameInvisible() => Changes++;
}

/// <summary>
/// Receives the animation event by method name, so renaming Step means changing the event in the
/// animator test too.
/// </summary>
internal sealed class EventCounter : Component
{
    public int Steps { get; private set; }

    public void Step() => Steps++;
}

/// <summary>
/// Counts hits where a list of them would grow and allocate during the measured frames.
/// </summary>
internal sealed class HitCounter : Component
{
    public int Hits { get; private set; }

    protected internal override void OnParticleHit(ParticleHit hit) => Hits++;
}
