/*
 * Checks the visual feedback for taking damage by reading the flash amount and colour of a
 * sprite's material. A test creates a GameWorld, gets an effect and its material from the Effect
 * helper, starts a flash, blink or shield, and then steps the game. The effect writes to the same
 * material that the helper hands out, so the assertions see its output directly. Time moves only
 * through the stepping calls, at 60 steps a second.
 */
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Combat;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>The hurt flash, the timed and the endless blink, and the shield tint, on a sprite's material.</summary>
public class DamageFeedbackEffectTests
{
    [Fact]
    public void A_second_timed_blink_during_the_first_is_ignored()
    {
        using var game = GameWorld.Create();
        var effect = Effect(out var material);

        effect.PlayBlinkDamageEffect(0.2f);
        game.Seconds(0.1f);
        // Comes 0.1 s into a 0.2 s blink. Had it restarted the timer, the blink would run to 0.3 s
        // and still be on at the 0.25 s check.
        effect.PlayBlinkDamageEffect(0.2f);
        game.Seconds(0.15f);

        Assert.False(effect.playBlinkEffect);
        game.Step();
        Assert.Equal(0f, material.FlashAmount);
    }

    [Fact]
    public void The_timed_blink_follows_the_cosine_up_to_its_maximum_and_holds_its_minimum_through_the_negative_half()
    {
        using var game = GameWorld.Create();
        var effect = Effect(out var material);
        effect.PlayBlinkDamageEffect(1f);

        var seen = new List<float>();
        for (var frame = 0; frame < 50; frame++)
        {
            game.Step();
            seen.Add(material.FlashAmount);
        }

        Assert.All(seen, amount => Assert.InRange(amount, 0f, 1f));
        // Exact equality suits a value the blink holds for several frames; a point merely passed
        // on the curve would rarely match 0.5 to the last bit.
        Assert.Contains(0.5f, seen);
        Assert.Contains(seen, amount => amount > 0.9f);
    }

    [Fact]
    public void An_endless_blink_runs_until_stopped_and_leaves_no_flash()
    {
        using var game = GameWorld.Create();
        var effect = Effect(out var material);

        effect.PlayBlinkDamageEffect();
        game.Seconds(3f);
        Assert.True(effect.playBlinkEffect);
        effect.StopBlinkDamageEffect();
        game.Step();

        Assert.Equal(0f, material.FlashAmount);
    }

    [Fact]
    public void A_blink_over_a_raised_shield_blinks_in_the_shield_colour_and_leaves_no_tint()
    {
        using var game = GameWorld.Create();
        var effect = Effect(out var material);
        effect.ActivateShield(ColorRgba.Red);
        Assert.Equal(0.3f, material.FlashAmount);

        effect.PlayBlinkDamageEffect(0.2f);
        game.Step(3);
        Assert.Equal(ColorRgba.Red, material.FlashColor);
        game.Seconds(0.4f);

        // The blink's end clears the shield's 0.3 as well, while the red colour stays on the
        // material until the shield is switched off.
        Assert.Equal(0f, material.FlashAmount);
        effect.DesactivateShield();
        Assert.Equal(ColorRgba.White, material.FlashColor);
    }

    [Fact]
    public void A_single_flash_lasts_three_tenths_of_a_second()
    {
        using var game = GameWorld.Create();
        var effect = Effect(out var material);

        effect.PlayDamageEffect();
        Assert.Equal(1f, material.FlashAmount);
        // 17 steps are about 0.283 s, and the 18th reaches 0.3 s.
        game.Step(17);
        Assert.Equal(1f, material.FlashAmount);
        game.Step();
        Assert.Equal(0f, material.FlashAmount);
    }

    private static DamageFeedbackEffect Effect(out MaterialProperties material)
    {
        var sprite = new SceneObject("Sprite");
        material = sprite.AddComponent<SpriteRenderer>().Material;
        return sprite.AddComponent<DamageFeedbackEffect>();
    }
}
