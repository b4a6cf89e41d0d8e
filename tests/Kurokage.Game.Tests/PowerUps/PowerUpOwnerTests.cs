/*
 * Plays the ninja through the whole life of a power-up: taking, extending, replacing, spending and
 * dismissing. Floor sets up the world and a PowerUpReports listener, whose Heard list keeps the
 * messages in the order they came; tests clear it to look at one phase alone. Take drops a pickup
 * on the ninja and steps until it is taken, so a test goes on in the very frame of the taking. The
 * outcome is then read from the owner controller, from Heard or from the HUD.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.UI;

namespace Kurokage.Game.Tests.PowerUps;

/// <summary>
/// The ninja's power-up: taken from a pickup, extended by another of the same kind, replaced by another kind, spent
/// by uses or seconds and dismissed, with every reporter (the HUD) told in order.
/// </summary>
public class PowerUpOwnerTests
{
    [Fact]
    public void A_taken_power_up_sits_on_the_hand_counts_its_seconds_down_and_is_dismissed_when_they_run_out()
    {
        using var game = Floor(out var ninja, out var reports);
        var owner = ninja.powerUpOwnerController!;

        var pickUp = Take(game, "VeskarsPowerUp");

        Assert.True(ninja.HasPowerUp());
        Assert.True(owner.CurretPowerUpIs(PowerUpId.VeskarsPowerUp));
        Assert.Same(owner.handTransform, owner.powerUpGameObject!.Transform.Parent);
        // The count-down starts in the frame it is taken: the whole seconds left are 19 at once.
        Assert.Equal(["took VeskarsPowerUp", "seconds 20", "seconds 19"], reports.Heard);
        // The pickup outlives its taking for a moment, as one caught in the air does; the power-up
        // on the hand does not depend on it.
        game.Seconds(0.35f);
        Assert.True(pickUp.IsDestroyed);

        reports.Heard.Clear();
        game.Seconds(20f);

        Assert.False(ninja.HasPowerUp());
        Assert.Equal(PowerUpId.None, owner.currentPowerUpId);
        // 19 was already heard before the list was cleared, so 18 down to 0 remain, one message a
        // second, and then the dismissal.
        string[] countDown = [.. Enumerable.Range(0, 19).Reverse().Select(static s => "seconds " + s), "dismissed"];
        Assert.Equal(countDown, reports.Heard);
    }

    [Fact]
    public void With_the_infinite_power_ups_assist_neither_uses_nor_seconds_run_out()
    {
        using var game = Floor(out var ninja, out _);
        var owner = ninja.powerUpOwnerController!;
        PlayerSettings.Current.InfinitePowerUps = true;
        // Both limits are tight enough to be hit: two attacks against 1 use, and 4 seconds against
        // 2.
        Take(game, "VeskarsPowerUp", uses: 1, seconds: 2);

        owner.Attack();
        game.Seconds(1f);
        owner.Attack();
        game.Seconds(3f);

        Assert.True(owner.CurretPowerUpIs(PowerUpId.VeskarsPowerUp));
        Assert.Equal(1, owner.powerUpAmount);
    }

    [Theory]
    [InlineData("FirePowerUp")]
    [InlineData("TripleSwordPowerUp")]
    [InlineData("GreenStormPowerUp")]
    [InlineData("VeskarsPowerUp")]
    [InlineData("ThunderBotPowerUp")]
    [InlineData("PurpleFiresPowerUp")]
    public void Each_power_up_fires_on_attacks_until_its_own_uses_or_seconds_run_out(string id)
    {
        using var game = Floor(out var ninja, out var reports);
        var pickUp = Take(game, id);
        // Fetched now because the owner lets go of it on dismissal, and the test must still see
        // that it was destroyed.
        var holder = ninja.powerUpOwnerController!.powerUpGameObject!;
        Assert.Equal(id, holder.Name);
        var limit = pickUp.GetDuration();

        var attacks = 0;
        // The cap of 100 attacks keeps a power-up that never runs out from hanging the test; the
        // check after the loop then fails.
        while (ninja.HasPowerUp() && attacks < 100)
        {
            game.Tap(Key.X);
            game.Seconds(0.5f);
            attacks++;
        }

        Assert.False(ninja.HasPowerUp());
        Assert.True(holder.IsDestroyed);
        Assert.Equal("took " + id, reports.Heard[0]);
        Assert.Equal("dismissed", reports.Heard[^1]);
        if (pickUp.GetDuration() > 0)
        {
            // Its seconds run out whatever the attacks: one every 31 frames.
            var expected = (int)MathF.Ceiling(limit * 60f / 31f);
            // The tap takes 1 frame and the wait 30. For 20 seconds that is 1200 / 31 ≈ 38.7,
            // rounded up to 39, so 38 to 40 attacks pass.
            Assert.InRange(attacks, expected - 1, expected + 1);
        }
        else
        {
            // Its uses: a pickup that drew none still fires once.
            Assert.Equal(Math.Max(pickUp.amount, 1), attacks);
        }
    }

    [Fact]
    public void A_second_pickup_of_the_power_up_held_adds_its_uses_and_seconds()
    {
        using var game = Floor(out var ninja, out var reports);
        var owner = ninja.powerUpOwnerController!;
        Take(game, "VeskarsPowerUp");
        var holder = owner.powerUpGameObject;
        (owner.powerUpAmount, owner.powerUpDuration) = (3, 4.5f);
        reports.Heard.Clear();
        // Spawned well away from the ninja, so it is not taken by touch and the direct call below
        // is the only grant.
        var second = game.Spawn("PowerUps/PickUps/VeskarsPowerUp", 10f, 5f).GetComponent<PowerUpPickUpController>()!;
        (second.amount, second.powerUpDuration) = (5, 10);

        owner.ChangePowerUp(second.powerUpGameObject, second);

        // The holder stays the same object and neither a taking nor a dismissal is reported: the
        // power-up is topped up, not replaced.
        Assert.Same(holder, owner.powerUpGameObject);
        Assert.Equal(8, owner.powerUpAmount);
        Assert.Equal(14.5f, owner.powerUpDuration);
        // The owner keeps the fraction, 4.5 + 10 = 14.5, while the report gives whole seconds,
        // rounded down to 14.
        Assert.Equal(["uses 8", "seconds 14"], reports.Heard);
    }

    /// <summary>
    /// A negative count means unlimited, and it wins from either side: 5 held with −1 granted gives
    /// −1. A held 0 is an ordinary number here, so 0 + 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, -1)]
    [InlineData(5, -1, -1)]
    [InlineData(3, 5, 8)]
    [InlineData(0, 2, 2)]
    public void Unlimited_uses_stay_unlimited_whatever_is_added(int held, int granted, int expected) =>
        Assert.Equal(expected, PowerUpAllowance.AddUses(held, granted));

    /// <summary>
    /// Unlike uses, a held time of 0 already means no limit: 0 with 10 granted gives −1, not 10.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f, -1f)]
    [InlineData(0f, 10f, -1f)]
    [InlineData(4.5f, -1f, -1f)]
    [InlineData(4.5f, 10f, 14.5f)]
    public void No_time_limit_stays_without_one_whatever_is_added(float held, float granted, float expected) =>
        Assert.Equal(expected, PowerUpAllowance.AddSeconds(held, granted));

    [Fact]
    public void Another_power_up_replaces_the_one_held_which_is_dismissed_first()
    {
        using var game = Floor(out var ninja, out var reports);
        var owner = ninja.powerUpOwnerController!;
        Take(game, "VeskarsPowerUp");
        var old = owner.powerUpGameObject!;
        reports.Heard.Clear();

        // The same template under another id: the id alone decides whether a pickup extends what
        // is held or replaces it.
        Take(game, "VeskarsPowerUp", uses: 4, seconds: 7, asId: PowerUpId.ThunderBotPowerUp);

        Assert.True(old.IsDestroyed);
        Assert.NotNull(owner.powerUpGameObject);
        Assert.Equal(PowerUpId.ThunderBotPowerUp, owner.currentPowerUpId);
        // The dismissal has to come first, or it would wipe the new power-up off a reporter that
        // has just shown it. The count-down starts in the frame of the taking, hence 7 and 6
        // together.
        Assert.Equal(["dismissed", "took VeskarsPowerUp", "uses 4", "seconds 7", "seconds 6"], reports.Heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_attack_that_spends_the_last_use_fires_it_and_dismisses_it(int uses)
    {
        using var game = Floor(out var ninja, out var reports);
        // With seconds at −1 there is no time limit, so only the attack can end the power-up.
        Take(game, "VeskarsPowerUp", uses: uses, seconds: -1);
        reports.Heard.Clear();

        game.Tap(Key.X);

        Assert.False(ninja.HasPowerUp());
        // Spending the single use reports the count reaching 0 before the dismissal. A power-up
        // granted with 0 uses has no count to lower, so the dismissal is heard alone.
        Assert.Equal(uses == 0 ? ["dismissed"] : ["uses 0", "dismissed"], reports.Heard);
    }

    [Fact]
    public void Unlimited_uses_with_ten_seconds_last_ten_seconds_however_often_the_ninja_attacks()
    {
        using var game = Floor(out var ninja, out _);
        Take(game, "VeskarsPowerUp", uses: -1, seconds: 10);

        // 19 rounds of 31 frames are 589 frames, about 9.8 seconds, just short of the limit; the
        // 0.6 seconds after them carry it past 10.
        for (var i = 0; i < 19; i++)
        {
            game.Tap(Key.X);
            game.Seconds(0.5f);
        }

        Assert.True(ninja.HasPowerUp());
        game.Seconds(0.6f);
        Assert.False(ninja.HasPowerUp());
    }

    [Fact]
    public void A_pickup_without_a_holder_grants_nothing_and_shows_nothing()
    {
        using var game = Floor(out var ninja, out var reports);
        var pickUp = Spawn(game, "VeskarsPowerUp");
        // Cleared before the first step, while the pickup cannot have been taken yet; Take would
        // have stepped too early for this.
        pickUp.powerUpGameObject = null;

        game.Seconds(0.5f);

        // The pickup is used up all the same, though the owner and the reporters see nothing of
        // it.
        Assert.True(pickUp.powerUpWasTaken);
        Assert.False(ninja.HasPowerUp());
        Assert.Equal(PowerUpId.None, ninja.powerUpOwnerController!.currentPowerUpId);
        Assert.Empty(reports.Heard);
    }

    [Fact]
    public void A_ninja_that_dies_holding_a_power_up_takes_it_off_the_hud()
    {
        using var game = Floor(out var ninja, out var reports);
        Take(game, "VeskarsPowerUp");
        reports.Heard.Clear();

        ninja.Die();
        game.Step();

        // Exactly one message: the death takes the power-up off once, not again in the step that
        // follows.
        Assert.Equal(["dismissed"], reports.Heard);
    }

    [Fact]
    public void The_hud_shows_the_icon_seconds_and_uses_of_the_power_up_held_and_hides_them_when_it_is_dismissed()
    {
        using var game = Floor(out var ninja, out _);
        var hud = HUD.instance!;
        Assert.False(hud.powerUpImage!.SceneObject.ActiveSelf);

        var pickUp = Take(game, "VeskarsPowerUp", uses: 3, seconds: 12);
        game.Seconds(1.5f);

        Assert.True(hud.powerUpImage.SceneObject.ActiveSelf);
        Assert.Same(pickUp.uiIcon, hud.powerUpImage.sprite);
        // 12 seconds less 1.5 leaves 10.5, shown as the whole seconds left.
        Assert.Equal("10", hud.powerUpDurationText!.text);
        Assert.Equal("x3", hud.powerUpAmountText!.text);
        game.Tap(Key.X);
        // The count is already right in the frame of the tap, without a further step.
        Assert.Equal("x2", hud.powerUpAmountText.text);

        ninja.powerUpOwnerController!.DismissPowerUp();

        Assert.False(hud.powerUpImage.SceneObject.ActiveSelf);
        Assert.False(hud.powerUpDurationText.SceneObject.ActiveSelf);
        Assert.False(hud.powerUpAmountText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_power_up_without_a_time_limit_shows_its_uses_and_no_seconds()
    {
        using var game = Floor(out _, out _);
        var hud = HUD.instance!;
        Take(game, "VeskarsPowerUp", uses: 2, seconds: 9);
        game.Tap(Key.X);
        game.Seconds(0.5f);
        // The second tap spends the last use, so the next pickup is a fresh grant and not an
        // addition to what is held.
        game.Tap(Key.X);

        Take(game, "VeskarsPowerUp", uses: 5, seconds: -1);

        Assert.False(hud.powerUpDurationText!.SceneObject.ActiveSelf);
        Assert.Equal("x5", hud.powerUpAmountText!.text);
        // Granted with no uses, it still fires once.
        Take(game, "VeskarsPowerUp", uses: 0, seconds: -1, asId: PowerUpId.FirePowerUp);
        // The other id makes this a replacement. Under the same id, 0 uses would be added to the 5
        // held, and the text would stay at x5.
        Assert.Equal("x1", hud.powerUpAmountText.text);
    }

    [Theory]
    [InlineData("TripleSwordPowerUp", true)]
    [InlineData("FirePowerUp", false)]
    public void The_strike_at_the_end_of_a_dash_throws_the_triple_swords_and_no_other_power_up(string held, bool fires)
    {
        using var game = Floor(out var ninja, out var reports);
        Take(game, held, uses: 5, seconds: -1);
        game.Seconds(0.5f);
        // Clears the messages of the taking, so what is heard afterwards comes from the dash and
        // its strike.
        reports.Heard.Clear();
        game.Spawn("Level/DashTarget", 3f, 3.5f);
        game.Pad.Horizontal = 1;
        game.Tap(Key.Z);
        // The dash needs a target in reach, so the test waits until the checker allows it;
        // pressing X earlier would be an ordinary attack.
        Assert.True(game.StepUntil(() => ninja.dashChecker!.canDoADash, 1f));

        game.Tap(Key.X);
        Assert.True(game.StepUntil(() => ninja.playerIsFinishingDashingAttack, 1f));

        // One use for the whole move, 5 to 4: the press that starts the dash must not spend
        // another. With fire held, nothing is spent at all.
        Assert.Equal(fires ? ["uses 4"] : [], reports.Heard);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_power_up_fires_the_way_the_ninja_faces_whichever_way_it_faced_when_it_took_it(int facing)
    {
        using var game = Floor(out var ninja, out _);
        // The ninja takes the power-up facing the opposite way and turns round afterwards, so a
        // direction fixed at the taking would send the shot backwards.
        game.Pad.Horizontal = -facing;
        game.Step();
        game.Pad.Horizontal = 0;
        Take(game, "FirePowerUp");
        game.Pad.Horizontal = facing;
        game.Step();
        game.Pad.Horizontal = 0;
        game.Seconds(0.5f);

        game.Tap(Key.X);

        var shot = SceneObject.FindObjectOfType<Kurokage.Game.Combat.Projectiles.ProjectileGameObject>()!;
        Assert.Equal(facing, MathF.Sign(shot.GetComponent<Engine.Physics.Rigidbody>()!.Velocity.X));
        // From the muzzle in front of the ninja, not behind it.
        Assert.Equal(facing, MathF.Sign(shot.Transform.Position.X - ninja.Transform.Position.X));
    }

    [Fact]
    public void Holding_a_power_up_whose_seconds_count_down_on_the_hud_allocates_nothing_a_frame()
    {
        // No PowerUpReports listener here: it would add its messages to a list during the measured
        // frames and spoil the count of 0.
        using var game = AttackTests.Floor(out _);
        Take(game, "ThunderBotPowerUp");
        // Leaves the taking, the removal of the pickup and other first-time costs outside the
        // measurement.
        game.Seconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Spans at least two changes of the whole second, so rewriting the HUD's number is
        // measured too, not just the frames between. The counter covers this thread alone, so
        // tests running on others do not disturb it.
        game.Seconds(2.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    internal static GameWorld Floor(out NinjaController ninja, out PowerUpReports reports)
    {
        var game = AttackTests.Floor(out ninja);
        // Listening starts before a pickup exists, so the first message of a taking is not missed.
        reports = PowerUpReports.Listen();
        return game;
    }

    /// <summary>A pickup of the template named, dropped on the ninja, its draws replaced by the values given.</summary>
    internal static PowerUpPickUpController Take(GameWorld game, string template, int? uses = null, int? seconds = null, PowerUpId? asId = null)
    {
        var pickUp = Spawn(game, template);
        // Set after the spawn has made its draws and before the first step can hand them to the
        // owner. Null keeps the draw, whereas 0 and −1 are real values and replace it.
        pickUp.amount = uses ?? pickUp.amount;
        pickUp.powerUpDuration = seconds ?? pickUp.powerUpDuration;
        pickUp.powerUpId = asId ?? pickUp.powerUpId;
        // Stops in the frame of the taking, so a test can check what is reported at once; a pickup
        // not taken within a second fails here.
        Assert.True(game.StepUntil(() => pickUp.powerUpWasTaken, 1f));
        return pickUp;
    }

    private static PowerUpPickUpController Spawn(GameWorld game, string template)
    {
        // Needs a ninja in the world, and puts the pickup exactly where it stands, so that no
        // walking is needed to touch it.
        var ninja = NinjaController.instance!;
        var at = ninja.Transform.Position;
        return game.Spawn("PowerUps/PickUps/" + template, at.X, at.Y).GetComponent<PowerUpPickUpController>()!;
    }
}
