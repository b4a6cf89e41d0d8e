/*
 * Checks when three short-lived effects end: a muzzle flash that is switched off, and a flame and
 * a crash effect that are destroyed. Each test adds the component to a bare object and samples it
 * just before and just after the expected moment.
 */
using Kurokage.Engine;
using Kurokage.Game.Combat;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>The muzzle flash, the growing flame and the self-removing crash effect.</summary>
public class WeaponEffectTests
{
    [Fact]
    public void A_muzzle_flash_shown_again_while_showing_still_goes_out_a_second_after_the_first_shot()
    {
        using var game = GameWorld.Create();
        var flash = new SceneObject("Flash");
        flash.AddComponent<ShootEffect>();
        Assert.False(flash.ActiveSelf);

        flash.SetActive(true);
        game.Seconds(0.5f);
        // The flash is already active here. A restarted timer would keep it lit until 1.5 s, but
        // it must be on at 0.95 s and off at 1.05 s.
        flash.SetActive(true);
        game.Seconds(0.45f);
        Assert.True(flash.ActiveSelf);
        game.Seconds(0.1f);

        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_flame_grows_to_its_height_limit_then_goes_out()
    {
        using var game = GameWorld.Create();
        var flame = new SceneObject("Flame");
        flame.Transform.LocalScale = new System.Numerics.Vector3(1f, 1.9f, 1f);
        var fire = flame.AddComponent<FireEffect>();

        game.Seconds(0.5f);
        // Growth of 0.05 in half a second, from the starting height of 1.9.
        Assert.Equal(1.95f, fire.currentScaleY, 2);
        game.Seconds(0.6f);
        Assert.True(fire.currentScaleY >= fire.maxGrowScaleY);
        game.Seconds(0.2f);

        // The engine's == reports a destroyed object as null although the variable still holds a
        // reference, so a plain reference check would not do here.
        Assert.True(flame == null);
    }

    [Fact]
    public void A_crash_effect_removes_itself_after_its_delay()
    {
        using var game = GameWorld.Create();
        var crash = new SceneObject("Crash");
        crash.AddComponent<CrashEffect>();

        game.Seconds(0.95f);
        Assert.True(crash != null);
        game.Seconds(0.1f);

        Assert.True(crash == null);
    }
}
