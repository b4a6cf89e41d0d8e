using System.Diagnostics;
using System.Numerics;
using Kurokage.Engine.Rendering;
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
            sprites[i] = RenderFixtures.SpriteAt((i % 50) - 25f, (i / 50) - 5f);
            sprites[i].sortingLayerName = layers[i % layers.Length];
            sprites[i].sortingOrder = i % 7;
            sprites[i].SceneObject.AddComponent<VisibilityCounter>();
        }
        var draws = new List<SpriteDraw>();
        // Warm up: buffers grow to size, the JIT settles.
        for (var frame = 0; frame < 2000; frame++)
        {
            RunFrame(world, camera, sprites, draws, frame);
        }

        const int frames = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(world, camera, sprites, draws, frame);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var visibilityStart = Stopwatch.GetTimestamp();
        for (var frame = 0; frame < frames; frame++)
        {
            world.Rendering.UpdateVisibility();
        }
        var visibility = Stopwatch.GetElapsedTime(visibilityStart);

        output.WriteLine($"500 sprites, {draws.Count} drawn: {elapsed.TotalMilliseconds * 1000 / frames:F1} µs per frame " +
            $"(visibility with changes + draw list), {visibility.TotalMilliseconds * 1000 / frames:F1} µs per steady visibility pass");
        Assert.Equal(0, allocated);
    }

    // Sprites slide across the view edge so visibility hooks fire every frame.
    private static void RunFrame(World world, Camera camera, SpriteRenderer[] sprites, List<SpriteDraw> draws, int frame)
    {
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
