/*
 * Checks blood splats, pooled hit effects, alpha blinks and sprite tints by stepping a fresh
 * GameWorld and reading the resulting components. Splat, Hit and Show spawn content templates,
 * while Blinker builds a bare sprite with a blink effect. The two allocation tests first run the
 * effect until the pool has what it needs, then measure a second run that must allocate nothing.
 * That only works because Hit and Show wait long enough for each effect to finish before the next
 * is spawned.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Effects;
using Kurokage.Game.Pooling;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Effects;

/// <summary>Blood splats settling or vanishing, transparency blinks and held tints.</summary>
public class EffectsTests
{
    [Fact]
    public void A_splat_on_spikes_with_no_ground_beneath_vanishes_within_the_settling_time()
    {
        using var game = GameWorld.Create();
        var spikes = game.Spawn("Level/SpikeStrip", 0f, 0f);
        var splat = Splat(game, new Vector2(0f, 0.4f));
        Assert.NotNull(spikes);

        game.Seconds(0.6f);
        game.Step(2);

        Assert.True(splat == null);
    }

    [Fact]
    public void A_splat_on_the_ground_stops_and_stays_where_it_landed()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-5, -1, 5, 0);
        // Starts just above the ground, whose top is at y 0, so it lands almost at once.
        var splat = Splat(game, new Vector2(0f, 0.05f));
        var look = splat.GetComponent<BloodSplat>()!;
        Assert.NotNull(look.spriteRenderer!.sprite);
        Assert.InRange(splat.Transform.LocalScale.X, look.minSizeMod, look.maxSizeMode);

        game.Seconds(1f);

        Assert.True(splat != null);
        // A static body is no longer moved by the physics, which is why the position can be
        // compared exactly a second later.
        Assert.Equal(BodyType.Static, splat.GetComponent<Rigidbody>()!.BodyType);
        var at = splat.Transform.Position;
        game.Seconds(1f);
        Assert.Equal(at, splat.Transform.Position);
    }

    [Fact]
    public void Blood_bursts_on_the_ground_over_a_long_fight_reuse_their_splats_and_allocate_nothing()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-5, -1, 5, 0);
        var burst = game.World.Content.LoadTemplate("Player/BloodBurst")!;
        // Enough hits for the ground to hold as many splats as it keeps, and for the pool to stop growing.
        for (var hit = 0; hit < 60; hit++)
        {
            Hit(game, burst);
        }
        // Read after the warm-up; an equal count after the measured hits shows that they created
        // no new pooled objects.
        var made = ObjectPool.CreatedInScene();

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var hit = 0; hit < 10; hit++)
        {
            Hit(game, burst);
        }

        // Taken before the assertions and the list below, whose own allocations would otherwise be
        // counted.
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(made, ObjectPool.CreatedInScene());
        Assert.Equal(0, spent);
        var splats = new List<BloodSplat>();
        SceneObject.FindObjectsOfType(splats);
        // Without splats in the scene, the zero above would prove nothing.
        Assert.NotEmpty(splats);
    }

    [Theory]
    [InlineData("Enemies/Common/DeathBurst")]
    [InlineData("Combat/Effects/HitSpark")]
    public void A_hit_or_death_effect_shown_again_and_again_reuses_one_instance_and_allocates_nothing(string effect)
    {
        using var game = GameWorld.Create();
        var template = game.World.Content.LoadTemplate(effect)!;
        var first = Show(game, template);
        // The second showing confirms reuse before measuring starts, and the first two together
        // absorb one-time allocations.
        Assert.Same(first, Show(game, template));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var shown = 0; shown < 10; shown++)
        {
            // Inside the measured span, so this assertion and the one in Show must not allocate
            // when they pass.
            Assert.Same(first, Show(game, template));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_background_splat_takes_the_tint_and_the_back_order()
    {
        using var game = GameWorld.Create();
        var splat = Splat(game, new Vector2(0f, 10f), BloodSplat.SplatLocation.Background).GetComponent<BloodSplat>()!;

        Assert.Equal(splat.backgroundTint, splat.spriteRenderer!.color);
        Assert.Equal(0, splat.spriteRenderer.sortingOrder);
    }

    [Fact]
    public void A_timed_alpha_blink_pulses_for_its_duration_and_leaves_the_sprite_opaque()
    {
        using var game = GameWorld.Create();
        var (effect, renderer) = Blinker();

        effect.PlayBlinkEffect(1f);
        var lowest = 1f;
        // 55 frames are about 0.92 s, still within the 1 s blink; the 0.2 s afterwards carries it
        // past the end.
        for (var frame = 0; frame < 55; frame++)
        {
            game.Step();
            lowest = MathF.Min(lowest, renderer.color.A);
        }
        // The lowest alpha over the run is tested, since the value on any single frame depends on
        // where the pulse stands.
        Assert.True(lowest < 0.6f);
        game.Seconds(0.2f);

        Assert.False(effect.playBlinkEffect);
        Assert.Equal(1f, renderer.color.A);
    }

    [Fact]
    public void A_damage_flash_hides_the_sprite_for_three_tenths_of_a_second()
    {
        using var game = GameWorld.Create();
        var (effect, renderer) = Blinker();

        effect.PlayDamageEffect();
        Assert.Equal(0f, renderer.color.A);
        // 0.3 s is 18 frames: the sprite is still hidden after 17 and back on the next one.
        game.Step(17);
        Assert.Equal(0f, renderer.color.A);
        game.Step();

        Assert.Equal(1f, renderer.color.A);
    }

    [Fact]
    public void An_auto_blinking_object_pulses_again_each_time_it_is_activated()
    {
        using var game = GameWorld.Create();
        var sprite = new SceneObject("Ghost");
        // Inactive while autoActivate is set, so that the first activation already sees it.
        sprite.SetActive(false);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        var effect = sprite.AddComponent<AlphaBlinkEffect>();
        effect.autoActivate = true;
        sprite.SetActive(true);
        Assert.True(effect.playBlinkEffect);
        // Long enough for the automatic blink to end by itself, so the later activation has to
        // start a new one.
        game.Seconds(0.6f);
        Assert.False(effect.playBlinkEffect);

        sprite.SetActive(false);
        sprite.SetActive(true);

        Assert.True(effect.playBlinkEffect);
        game.Seconds(0.6f);
        Assert.Equal(1f, renderer.color.A);
    }

    [Fact]
    public void Colorize_holds_the_flash_and_main_colours_on_the_material()
    {
        using var game = GameWorld.Create();
        var sprite = new SceneObject("Tinted");
        var renderer = sprite.AddComponent<SpriteRenderer>();
        var tint = sprite.AddComponent<ColorizeSprite>();
        tint.flashAmount = 0.4f;
        tint.color = ColorRgba.Red;
        tint.flashColor = ColorRgba.Black;

        // The tint reaches the material during a step, not when the fields are assigned.
        game.Step();

        Assert.Equal(0.4f, renderer.Material.FlashAmount);
        // The names cross over: the component's color arrives as the material's FlashColor, and
        // its flashColor as the material's Color.
        Assert.Equal(ColorRgba.Red, renderer.Material.FlashColor);
        Assert.Equal(ColorRgba.Black, renderer.Material.Color);
    }

    /// <summary>
    /// The location is applied by Initialize after spawning; it decides the tint and sorting order
    /// that the background test checks.
    /// </summary>
    private static SceneObject Splat(GameWorld game, Vector2 at, BloodSplat.SplatLocation location = BloodSplat.SplatLocation.Foreground)
    {
        var splat = game.Spawn("Player/BloodSplat", at.X, at.Y);
        splat.GetComponent<BloodSplat>()!.Initialize(location);
        return splat;
    }

    // An enemy struck above the ground: the burst sprays, its splats land, and it is gone before the next.
    private static void Hit(GameWorld game, Engine.Content.ObjectTemplate burst)
    {
        ObjectPool.Spawn(burst, new Vector3(0f, 1f, 0f), Rotations.Euler(-90f, 0f, 0f));
        // Simulated time, so the 60 warm-up hits cover 192 s of play.
        game.Seconds(3.2f);
    }

    // Spawned the way an enemy spawns it, and gone again before the next.
    private static SceneObject Show(GameWorld game, Engine.Content.ObjectTemplate effect)
    {
        var shown = ObjectPool.Spawn(effect, new Vector3(0f, 1f, 0f))!;
        game.Seconds(1.5f);
        // The instance must be inactive again before the next spawn can reuse it; an effect
        // outlasting 1.5 s fails here rather than in the reuse check.
        Assert.False(shown.ActiveSelf);
        return shown;
    }

    /// <summary>
    /// The renderer is added first so that it is already there when the effect joins the object.
    /// </summary>
    private static (AlphaBlinkEffect Effect, SpriteRenderer Renderer) Blinker()
    {
        var sprite = new SceneObject("Blinker");
        var renderer = sprite.AddComponent<SpriteRenderer>();
        return (sprite.AddComponent<AlphaBlinkEffect>(), renderer);
    }
}
