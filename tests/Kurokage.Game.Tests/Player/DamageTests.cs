/*
 * Follows a hit through its stages: knock-back without control, then about two seconds of recovery
 * in which further damage is dropped, or death with a body left in the world. Most tests call
 * TakeDamage or Die directly on a ninja standing on the floor and step the world to the next
 * stage. Die takes a separate path that ignores the protections. Starting health is 7, which the
 * expected values build on.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;
using Kurokage.Game.UI;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.Player;

/// <summary>Hits with knock-back and the recovery window, the immunities, death and the body left behind.</summary>
public class DamageTests
{
    [Fact]
    public void The_invincibility_assist_takes_no_health_away_but_a_fall_out_of_the_level_still_ends_the_run()
    {
        using var game = AttackTests.Floor(out var ninja);
        PlayerSettings.Current.Invincible = true;

        ninja.TakeDamage(3);
        game.Step();

        Assert.Equal(ninja.initHealth, ninja.health);
        // Control is kept as well, so the assist suppresses the knock-back and not just the loss
        // of health.
        Assert.True(ninja.playerIsControlable);
        ninja.Die();
        Assert.True(ninja.playerIsDead);
    }

    [Fact]
    public void A_hit_knocks_the_ninja_back_and_up_then_it_recovers_immune_for_two_seconds()
    {
        using var game = AttackTests.Floor(out var ninja);
        var body = ninja.GetComponent<Rigidbody>()!;
        var flash = ninja.damageFeedbackEffect!;

        ninja.TakeDamage(3);

        Assert.Equal(4, ninja.health);
        Assert.Equal(4, VisibleHealthIcons());
        // Read before any step, while the velocity is still exactly the push divided by the mass.
        Assert.Equal(new Vector2(-ninja.damageForce.X, ninja.damageForce.Y) / body.mass, body.Velocity);
        Assert.False(ninja.playerIsControlable);
        Assert.Equal(AnimationId.Hurt, ninja.animatorController!.currentAnimationId);
        // Held against the knock-back: a ninja under control would run right and its velocity
        // would turn positive.
        game.Pad.Horizontal = 1;
        game.Step(6);
        Assert.True(body.Velocity.X < 0f, "no control while hurt");

        // 13 frames after the hit, about 0.22 seconds, control is back and the recovery has begun.
        game.Step(7);
        Assert.True(ninja.playerIsControlable);
        Assert.True(ninja.playerIsRecovering);
        Assert.True(flash.playBlinkEffect);
        var flashes = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            game.Step();
            flashes += flash.renderer!.Material.FlashAmount > 0f ? 1 : 0;
        }
        // The flash blinks, so it is asked for on more than half of the frames, not on all 100.
        Assert.True(flashes > 50);
        // 113 frames, about 1.9 seconds after the hit, is still inside the recovery.
        ninja.TakeDamage(3);
        Assert.Equal(4, ninja.health);

        // Brings the total to about 2.3 seconds, just past the knock-back and the two seconds of
        // recovery.
        game.Seconds(0.4f);
        Assert.False(ninja.playerIsRecovering);
        Assert.Equal(0f, flash.renderer!.Material.FlashAmount);
        ninja.TakeDamage(1);
        Assert.Equal(3, ninja.health);
    }

    [Fact]
    public void Two_hits_a_tenth_of_a_second_apart_both_count_and_a_third_a_second_later_does_not()
    {
        using var game = AttackTests.Floor(out var ninja);

        ninja.TakeDamage(1);
        // Recovery starts only after the knock-back, so a hit 0.1 seconds later still counts: 7 -
        // 1 - 1 = 5. The third, at 1.1 seconds, falls into the recovery.
        game.Seconds(0.1f);
        ninja.TakeDamage(1);
        game.Seconds(1f);
        ninja.TakeDamage(1);

        Assert.Equal(5, ninja.health);
    }

    /// <summary>
    /// One condition per case, set directly on the ninja or the manager, so each is shown to be
    /// enough by itself.
    /// </summary>
    public static TheoryData<string, Action<NinjaController, GameManager>> Immunities => new()
    {
        { "dashing", (ninja, _) => ninja.playerIsDoingDashingAttack = true },
        { "finishing a dash", (ninja, _) => ninja.playerIsFinishingDashingAttack = true },
        { "loading a level", (ninja, _) => ninja.isGod = true },
        { "god mode", (ninja, _) => ninja.godMode = true },
        { "outside the game", (_, manager) => manager.gameState = GameState.Loading },
        { "recovering", (ninja, _) => ninja.playerIsRecovering = true },
    };

    [Theory]
    [MemberData(nameof(Immunities))]
    public void Damage_is_dropped_while(string when, Action<NinjaController, GameManager> arrange)
    {
        using var game = AttackTests.Floor(out var ninja);
        arrange(ninja, game.Manager);

        // More than the full health of 7, so damage let through would kill.
        ninja.TakeDamage(20);

        Assert.True(ninja.health == ninja.initHealth, when);
        Assert.False(ninja.playerIsDead);
    }

    [Fact]
    public void Health_at_zero_kills_the_ninja_into_the_game_over_state_and_screen_and_leaves_its_body()
    {
        using var game = AttackTests.Floor(out var ninja);
        var screen = SceneObject.FindObjectOfType<GameOverScreen>() ?? GameOverScreen.instance!;
        // Fetched now, because the ninja is destroyed when it dies while this object stays.
        var deadBody = ninja.damagePrefab!;
        ninja.TakeDamage(3);
        // Outlasts the recovery from the first hit, otherwise the deadly one would be dropped.
        game.Seconds(2.5f);
        var mark = EngineConsole.LineCount;

        ninja.TakeDamage(20);

        // 4 - 20 would be -16; health stops at zero.
        Assert.Equal(0, ninja.health);
        Assert.True(ninja.playerIsDead);
        Assert.Equal(GameState.GameOver, game.Manager.gameState);
        Assert.Contains("gameState GameOver", EngineConsole.LinesSince(mark));
        Assert.True(deadBody.ActiveInHierarchy);
        // Detached from the ninja, so the body is not destroyed along with it.
        Assert.Null(deadBody.Transform.Parent);
        game.Step();
        // The variable still holds a reference; comparing with == asks the engine whether the
        // object has been destroyed, which happens by the next step.
        Assert.True(ninja == null);
        Assert.Null(NinjaController.instance);
        Assert.True(deadBody != null);

        game.Seconds(1.5f);
        Assert.True(Alpha(screen) > 0f, "the game-over screen fades in");
        var body = deadBody.GetComponent<PlayerDeadBody>()!;
        Assert.True(body.onGround);
        Assert.True(deadBody.GetComponentInChildren<Kurokage.Game.Effects.BloodSplat>() is not null, "blood stays on the body");
    }

    [Fact]
    public void Die_kills_even_in_god_mode()
    {
        using var game = AttackTests.Floor(out var ninja);
        ninja.godMode = true;

        ninja.Die();
        // Dying a second time must leave the same result.
        ninja.Die();

        Assert.True(ninja.playerIsDead);
        Assert.Equal(GameState.GameOver, game.Manager.gameState);
    }

    [Fact]
    public void The_thirty_first_dead_body_removes_all_the_others_and_a_new_level_removes_the_last()
    {
        using var game = GameWorld.Create();
        var bodies = new List<PlayerDeadBody>();
        for (var i = 0; i < 31; i++)
        {
            bodies.Add(new SceneObject("DeadBody").AddComponent<PlayerDeadBody>());
            // A step after each body lets it start up and any removal take effect before the next
            // one appears.
            game.Step();
        }

        Assert.Equal(31, bodies[^1].bodyCount);
        // The first 30 are gone and only the newest remains.
        Assert.All(bodies[..^1], b => Assert.True(b == null));
        Assert.True(bodies[^1] != null);

        bodies[^1].OnPreLoadNewLevel();
        game.Step();
        Assert.True(bodies[^1] == null);
    }

    private static int VisibleHealthIcons()
    {
        var hud = HUD.existing!;
        // Lost health is shown by transparent icons that stay in the list, so the alpha is counted
        // and not the number of parts.
        return hud.healthParts.Count(part => part.color.A > 0f);
    }

    /// <summary>
    /// Reads the fade's own canvas group when there is one, otherwise the first group found on the
    /// screen or below it.
    /// </summary>
    private static float Alpha(GameOverScreen screen) => screen.canvasFade?.canvasGroup?.alpha ?? screen.GetComponentInChildren<CanvasGroup>()!.alpha;
}
