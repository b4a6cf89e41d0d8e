/*
 * Checks the helpers that power-ups bring into play by building them bare, without a pickup or an
 * owner, and stepping the world by exact frame counts. The private builders assemble an object
 * while it is switched off, fill in its fields and then switch it on, so its start-up code finds
 * them set. Timings rest on 60 frames a second: 0.1 seconds is 6 frames. The tests that need a
 * player to follow start from AttackTests.Floor; the others run in an empty world.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.PowerUps;

/// <summary>What the power-ups do by themselves: the thunder bot, the shadow clone, lightning rows and fires.</summary>
public class PowerUpEffectTests
{
    [Fact]
    public void The_thunder_bot_glides_to_the_mirrored_side_when_the_player_turns()
    {
        using var game = AttackTests.Floor(out var ninja);
        var bot = Bot(new Vector2(-1f, 1.5f));
        game.Step();
        Assert.Equal(-1f, bot.currentOffset.X, 3);

        TurnLeft(game);
        // One frame covers between 0.01 and 0.1 of the 2 units to cross, which tells a glide from
        // a jump.
        Assert.InRange(bot.currentOffset.X, -0.99f, -0.9f);
        game.Seconds(2f);

        Assert.Equal(1f, bot.currentOffset.X, 2);
        Assert.Equal(ninja.Transform.Position.X + bot.currentOffset.X, bot.Transform.Position.X, 1);
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    public void An_enemy_within_two_units_of_the_bot_becomes_its_target_at_the_next_scan(float away, bool hunted)
    {
        using var game = GameWorld.Create();
        var bot = Bot(Vector2.Zero);
        // The limit is exclusive: at 1.9 the enemy is hunted, at exactly 2.0 the bot keeps a null
        // target.
        var enemy = DamageProbe.Create("Enemy", 10, away, 0f, 0.2f);

        game.Step();

        Assert.Equal(hunted, bot.attackEnemy);
        Assert.Equal(hunted ? enemy.SceneObject : null, bot.target);
    }

    [Fact]
    public void The_bot_hovers_over_its_target_strikes_after_0_4_seconds_and_flies_back_0_4_seconds_later()
    {
        using var game = GameWorld.Create();
        // The enemy exists before the bot does, so the bot's first scan can already find it.
        var enemy = DamageProbe.Create("Enemy", 10, 1f, 0f, 0.2f);
        var bot = Bot(Vector2.Zero);
        game.Step(2);
        // Two frames put the bot exactly 3 units above the enemy, with no glide on the way.
        Assert.Equal(new Vector3(1f, 3f, 0f), bot.Transform.Position);

        // The thunder is still off after about 0.38 seconds and on by about 0.48, which brackets
        // the strike at 0.4.
        game.Seconds(0.35f);
        Assert.False(bot.thunder!.ActiveSelf);
        game.Seconds(0.1f);
        Assert.True(bot.thunder.ActiveSelf);
        game.Seconds(0.4f);

        Assert.False(bot.attackEnemy);
        // Once back, the bot still remembers its target but may not attack yet, so it does not
        // strike again at once.
        Assert.False(bot.canAttack);
        Assert.Same(enemy.SceneObject, bot.target);
    }

    [Fact]
    public void A_target_that_vanishes_before_the_strike_sends_the_bot_back_instead_of_leaving_it_hovering()
    {
        using var game = GameWorld.Create();
        var enemy = DamageProbe.Create("Enemy", 10, 1f, 0f, 0.2f);
        var bot = Bot(Vector2.Zero);
        // The enemy is gone before the first step, so the target and the attack flag set by hand
        // below stand for an attack whose enemy vanished midway.
        SceneObject.Destroy(enemy.SceneObject);
        game.Step();

        (bot.target, bot.attackEnemy) = (enemy.SceneObject, true);
        game.Step();

        Assert.False(bot.attackEnemy);
        // Giving up leaves canAttack true, whereas a completed strike leaves it false.
        Assert.True(bot.canAttack);
    }

    [Fact]
    public void The_clone_stands_on_the_mirrored_side_at_once_and_swings_once_for_each_attack_of_the_player()
    {
        using var game = AttackTests.Floor(out var ninja);
        var clone = Clone(new Vector2(0.7f, 0f), out var blade);
        game.Step();
        Assert.Equal(ninja.Transform.Position.X + 0.7f, clone.Transform.Position.X, 3);

        TurnLeft(game);
        // Unlike the bot, the clone is across within the one frame of the turn. The ninja's
        // position is read afresh, as the turn may have moved it.
        Assert.Equal(ninja.Transform.Position.X - 0.7f, clone.Transform.Position.X, 3);

        var openings = 0;
        // Counts the changes from closed to open, not the open frames, so a blade open for several
        // frames is one swing. Starting from false also counts a blade the tap's own frame has
        // opened.
        var wasOpen = false;
        game.Tap(Key.X);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            openings += blade.Enabled && !wasOpen ? 1 : 0;
            wasOpen = blade.Enabled;
        }

        Assert.Equal(1, openings);
        Assert.Equal(AnimationId.Attack, clone.animatorController!.currentAnimationId);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(2, 5)]
    public void A_row_of_fires_lights_a_pair_every_0_1_seconds_whatever_the_lengths_of_its_two_sides(int right, int left)
    {
        using var game = GameWorld.Create();
        var row = new SceneObject("Row").AddComponent<LightningController>();
        row.rightFires = Fires(right);
        row.leftFires = Fires(left);

        row.OnAnimationAttack();
        var lit = new List<int>();
        for (var frame = 1; frame <= 36; frame++)
        {
            game.Step();
            // lit[n] holds the count after frame n + 1. The fires are bare objects that never
            // switch themselves off, so the count only grows.
            lit.Add(row.rightFires.Concat(row.leftFires).Count(static fire => fire.ActiveSelf));
        }

        // The longer side sets the length: with 5 and 3 there are 5 pairs, and all 8 fires burn
        // after 30 frames, at lit[29]. The shorter side running out must not stop the row.
        var pairs = Math.Max(right, left);
        Assert.Equal(right + left, lit[(pairs * 6) - 1]);
        Assert.Equal(Math.Min(1, right) + Math.Min(1, left), lit[5]);
        Assert.Equal(0, lit[4]);
    }

    [Fact]
    public void A_lightning_fire_shoots_up_in_ten_frames_sinks_and_switches_off_and_burns_again_when_switched_on()
    {
        using var game = GameWorld.Create();
        var holder = new SceneObject("Fire");
        holder.SetActive(false);
        var fire = holder.AddComponent<LightningFireController>();
        (fire.maxScaleY, fire.minScaleY) = (2f, 0.1f);
        holder.Transform.LocalScale = Vector3.One;
        holder.SetActive(true);

        var frames = 0;
        // The height climbs from 1 to 2, about 0.1 a frame. The cap of 30 ends the loop if it
        // never gets there, and the range check then fails.
        while (holder.Transform.LocalScale.Y < 2f && frames < 30)
        {
            game.Step();
            frames++;
        }
        Assert.InRange(frames, 10, 11);
        Assert.True(game.StepUntil(() => !holder.ActiveSelf, 2f));
        Assert.Equal(0.1f, holder.Transform.LocalScale.Y);

        holder.SetActive(true);
        // Switching on resets the height to 1 at once, before any step, so a burnt-out fire does
        // not restart at 0.1.
        Assert.Equal(1f, holder.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0f, 1)]
    public void A_fire_burns_a_second_then_shrinks_away(float speedSize, int shrinkFrames)
    {
        using var game = GameWorld.Create();
        var holder = new SceneObject("Flame");
        holder.SetActive(false);
        var fire = holder.AddComponent<FireObject>();
        fire.speedSize = speedSize;
        holder.SetActive(true);

        game.Seconds(1f);
        Assert.False(holder.IsDestroyed);
        // At 0.1 a frame, full size is gone in 10 frames; a speed of 0 must still end the fire,
        // after 1. One spare frame is allowed in both cases.
        game.Step(shrinkFrames + 1);

        Assert.True(holder.IsDestroyed);
    }

    private static void TurnLeft(GameWorld game)
    {
        game.Pad.Horizontal = -1;
        game.Step();
        // The stick is held for a single frame: enough to turn the ninja, which then keeps facing
        // left without walking on.
        game.Pad.Horizontal = 0;
    }

    private static ThunderBot Bot(Vector2 offset)
    {
        var holder = new SceneObject("Bot");
        holder.SetActive(false);
        var bot = holder.AddComponent<ThunderBot>();
        bot.offset = offset;
        bot.thunder = new SceneObject("Thunder");
        bot.thunder.SetActive(false);
        holder.SetActive(true);
        return bot;
    }

    private static VeskarPowerUp Clone(Vector2 offset, out Engine.Physics.BoxCollider blade)
    {
        var holder = new SceneObject("Clone");
        holder.SetActive(false);
        var clone = holder.AddComponent<VeskarPowerUp>();
        clone.offset = offset;
        clone.animatorController = holder.AddComponent<AnimatorController>();
        var sword = new SceneObject("Sword");
        // Hung under the switched-off holder before its controller is added, so the sword too
        // wakes only when the whole clone is switched on.
        sword.Transform.SetParent(holder.Transform);
        blade = GameWorld.AddBox(sword, Vector2.One, isTrigger: true);
        clone.sword = sword.AddComponent<SwordController>();
        holder.SetActive(true);
        return clone;
    }

    private static List<SceneObject> Fires(int count)
    {
        var fires = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var fire = new SceneObject("Fire" + i);
            // Off from the start, so that the fires found burning later are those the row has lit.
            fire.SetActive(false);
            fires.Add(fire);
        }
        return fires;
    }
}
