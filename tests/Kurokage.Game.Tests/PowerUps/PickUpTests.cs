/*
 * Runs small simulated game worlds to check how pickups land, are taken and vanish, and how boxes
 * break and choose their content. A test builds a world, spawns templates into it, advances it by
 * frames or seconds, and then reads the controllers' own fields. The random draws are checked
 * under fixed seeds, so their counts repeat from run to run. Box prepares a box in a switched-off
 * state and lets it draw when it is switched on.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.PowerUps;

/// <summary>Pickups fall and settle on the ground; boxes break under the sword and leave a power-up, gold or nothing.</summary>
public class PickUpTests
{
    [Fact]
    public void A_dropped_pickup_falls_and_comes_to_rest_on_the_ground_where_taking_it_removes_it_at_once()
    {
        using var game = AttackTests.Floor(out var ninja);
        var pickUp = game.Spawn("PowerUps/PickUps/VeskarsPowerUp", 5f, 3f).GetComponent<PowerUpPickUpController>()!;

        // Long enough to fall the 3 units and settle; the body must then be kinematic with zero
        // velocity, so nothing moves it any more.
        game.Seconds(1.5f);

        var body = pickUp.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.InRange(pickUp.Transform.Position.Y, -0.05f, 0.05f);
        // The zero delay set by landing is what lets one further step remove the pickup below,
        // unlike the one caught in the air.
        Assert.Equal(0f, pickUp.destroyDelay);

        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => pickUp.powerUpWasTaken, 2f));
        game.Step();
        Assert.True(pickUp.IsDestroyed);
        Assert.True(ninja.HasPowerUp());
    }

    [Fact]
    public void A_pickup_caught_in_the_air_stays_for_0_3_seconds_and_one_touched_while_held_back_is_taken_when_it_can_be()
    {
        using var game = AttackTests.Floor(out var ninja);
        var at = ninja.Transform.Position;
        var pickUp = game.Spawn("PowerUps/PickUps/VeskarsPowerUp", at.X, at.Y + 0.5f).GetComponent<PowerUpPickUpController>()!;
        // Without gravity the pickup never reaches the ground, so it keeps the delay of an
        // airborne one.
        pickUp.GetComponent<Rigidbody>()!.gravityScale = 0f;

        game.Seconds(0.25f);
        // Although it lies on the ninja from the start, it is held back for longer than 0.25
        // seconds and must be taken by 0.45.
        Assert.False(pickUp.powerUpWasTaken);
        Assert.True(game.StepUntil(() => pickUp.powerUpWasTaken, 0.2f));

        // The two waits bracket the 0.3 seconds: still there 0.25 after the taking, gone at 0.35.
        game.Seconds(0.25f);
        Assert.False(pickUp.IsDestroyed);
        game.Seconds(0.1f);
        Assert.True(pickUp.IsDestroyed);
    }

    [Fact]
    public void A_pickup_drawing_from_a_limited_use_count_grants_fewer_uses_than_its_bound()
    {
        using var game = GameWorld.Create(seed: 2);
        var drawn = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            // The amount is read with no step in between, so it has to be drawn during the spawn
            // itself.
            drawn.Add(game.Spawn("PowerUps/PickUps/PurpleFiresPowerUp", i, 50f).GetComponent<PowerUpPickUpController>()!.amount);
        }

        // Set equality checks both ends: nothing above 8 was drawn, and 0 to 8 all came up within
        // 60 draws.
        Assert.Equal(Enumerable.Range(0, 9).ToHashSet(), drawn);
    }

    [Fact]
    public void The_sword_breaks_a_box_which_leaves_its_break_effect_and_its_power_up()
    {
        using var game = AttackTests.Floor(out _);
        var box = Box(game, 0.9f, box => (box.forcePickUp, box.pickUpGameObject) = (true, game.World.Content.LoadTemplate("PowerUps/PickUps/FirePowerUp")));

        game.Tap(Key.X);
        game.Seconds(0.3f);

        Assert.True(box.IsDestroyed);
        Assert.NotNull(SceneObject.FindObjectOfType<PowerUpPickUpController>());
        Assert.Contains(game.World.Scenes.ActiveScene.Roots, static root => root.Name == "BoxBreak");
    }

    [Fact]
    public void Two_blows_in_one_frame_break_a_box_once_and_a_box_set_to_stay_gives_at_every_blow()
    {
        using var game = GameWorld.Create();
        var box = Box(game, 0f, box => box.forceGold = true);
        var lasting = Box(game, 3f, box => (box.forceGold, box.avoidDestroy) = (true, true));

        // No frame passes between the blows, so the second reaches a box that is already broken
        // but not yet cleared away.
        box.TakeDamage(10);
        box.TakeDamage(10);
        lasting.TakeDamage(10);
        lasting.TakeDamage(10);
        game.Step();

        var gold = new List<ScrollPickUp>();
        SceneObject.FindObjectsOfType(gold);
        // One gold from the box that breaks and two from the one that stays.
        Assert.Equal(3, gold.Count);
        Assert.True(box.IsDestroyed);
        Assert.False(lasting.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_holds_a_power_up_2_times_in_13_else_gold_3_times_in_14_and_one_without_power_ups_goes_on_to_gold(bool listed)
    {
        using var game = GameWorld.Create(seed: 9);
        const int boxes = 2600;
        var (powerUps, gold) = (0, 0);
        for (var i = 0; i < boxes; i++)
        {
            var box = Box(game, i, box =>
            {
                if (!listed)
                {
                    box.availablePowerUps.Clear();
                }
            });
            // A box left empty has a null pickUpGameObject and counts towards neither total.
            powerUps += box.pickUpGameObject?.Name.EndsWith("PowerUp", StringComparison.Ordinal) == true ? 1 : 0;
            gold += box.pickUpGameObject?.Name == "Gold" ? 1 : 0;
            // Destroying the shelf takes its box along, so 2600 of them do not pile up in the
            // world.
            SceneObject.Destroy(box.Transform.Parent!.SceneObject);
        }

        var powerUpShare = listed ? 2.0 / 13 : 0;
        // Gold is drawn only when no power-up was. With the list, 2600 boxes give about 400
        // power-ups and 2200 × 3/14 ≈ 471 gold; without it, 0 and about 557.
        var goldShare = (1 - powerUpShare) * 3 / 14;
        // The added 0.5 matters when the share is 0: the range is then 0 to 0.5, which only a
        // count of 0 meets.
        Assert.InRange(powerUps, boxes * powerUpShare * 0.85, (boxes * powerUpShare * 1.15) + 0.5);
        Assert.InRange(gold, boxes * goldShare * 0.85, boxes * goldShare * 1.15);
    }

    [Fact]
    public void Gold_is_taken_at_the_first_touch_and_gone_at_once()
    {
        using var game = AttackTests.Floor(out var ninja);
        var at = ninja.Transform.Position;
        var gold = game.Spawn("PowerUps/PickUps/Gold", at.X, at.Y).GetComponent<ScrollPickUp>()!;

        game.Step(2);

        Assert.True(gold.powerUpWasTaken);
        Assert.True(gold.IsDestroyed);
        Assert.False(ninja.HasPowerUp());
    }

    private static PowerUpProvederController Box(GameWorld game, float x, Action<PowerUpProvederController> configure)
    {
        // Made under a switched-off parent, so the box draws its content only once it is configured.
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        var box = SceneObject.Instantiate(game.World.Content.LoadTemplate("PowerUps/PowerUpBox"), new Vector3(x, 0f, 0f), Quaternion.Identity, shelf.Transform)!;
        var provider = box.GetComponent<PowerUpProvederController>()!;
        configure(provider);
        // The draw happens inside this call, which is why callers can read pickUpGameObject from
        // the result without stepping.
        shelf.SetActive(true);
        return provider;
    }
}
