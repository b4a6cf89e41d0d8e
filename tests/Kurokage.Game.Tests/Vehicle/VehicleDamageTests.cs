/*
 * Checks what sets a vehicle off and what follows. A landing on a damaged vehicle or a hit on a
 * light one raises isGoingToExplode, and about a second later the vehicle is destroyed, hides its
 * sprite and spawns one explosion. The tests place their checks around that delay by adding up
 * game time, so changing one wait shifts the checks after it. Riders become children of the
 * vehicle while aboard and must be released when it explodes, restarts or loses them.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Level;
using Kurokage.Game.Pooling;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>Damaged vehicles: the landing that sets one off, hits, the blast, and what is left of the ride.</summary>
public class VehicleDamageTests
{
    [Fact]
    public void A_damaged_vehicle_explodes_a_second_after_the_ninja_lands_and_lets_it_fall()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v => v.healthLevel = HealthLevel.Midle);
        Assert.Equal(AnimationColor.Orange, vehicle.fireColor);
        var ninja = VehicleRig.Board(game, vehicle);
        Assert.True(vehicle.isGoingToExplode);
        Assert.True(vehicle.damageFeedbackEffect!.playBlinkEffect);

        // The checks at 0.8 and 1.1 seconds stand on either side of the one-second delay.
        game.Seconds(0.8f);
        Assert.False(vehicle.destroyed);
        game.Seconds(0.3f);

        Assert.True(vehicle.destroyed);
        Assert.False(vehicle.spriteHolder!.SceneObject.ActiveInHierarchy);
        Assert.Null(ninja.Transform.Parent);
        // The ninja goes back to the persistent scene's roots, not just to no parent, so it does
        // not belong to the level.
        Assert.Contains(ninja.SceneObject, game.World.Scenes.Persistent.Roots);
        Assert.Single(Explosions());
        var height = ninja.Transform.Position.Y;
        game.Seconds(0.5f);
        // Falling more than half a unit shows that nothing holds the ninja up any more.
        Assert.True(ninja.Transform.Position.Y < height - 0.5f);
    }

    [Fact]
    public void A_full_vehicle_never_explodes_from_a_landing()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f);
        VehicleRig.Board(game, vehicle);

        // Three times the delay, so a countdown started by the landing would have run out.
        game.Seconds(3f);

        Assert.False(vehicle.isGoingToExplode);
        Assert.False(vehicle.destroyed);
        Assert.Empty(Explosions());
    }

    [Theory]
    [InlineData(VehicleWeight.Light, true)]
    [InlineData(VehicleWeight.Middle, false)]
    [InlineData(VehicleWeight.Heavy, false)]
    public void Only_a_light_vehicle_is_destroyed_by_a_hit_and_only_once(VehicleWeight weight, bool explodes)
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v =>
        {
            v.vehicleWeight = weight;
            v.floatingVehicleType = FloatingVehicleType.FollowPathAutonomous;
            v.wayPointManager = VehicleRig.Path((0f, 3f), (10f, 3f));
        });
        // Hits enter through the collision part on the sprite holder, which passes them on to the
        // vehicle.
        var hull = vehicle.spriteHolder!.SceneObject.GetComponent<ChildCollision>()!;
        // Hit before its path opens, a vehicle never sets off.
        var early = VehicleRig.Spawn(game, 0f, 8f, v =>
        {
            v.vehicleWeight = weight;
            v.floatingVehicleType = FloatingVehicleType.FollowPathAutonomous;
            v.wayPointManager = VehicleRig.Path((0f, 8f), (10f, 8f));
        });
        game.Seconds(0.5f);
        early.spriteHolder!.SceneObject.GetComponent<ChildCollision>()!.TakeDamage(1);
        game.Seconds(0.9f);
        // This is 0.9 seconds after the early hit, just before that blast. A light vehicle is
        // still exactly at its start, while the heavier ones ignored the hit and have set off.
        Assert.Equal(explodes, early.Transform.Position.X == 0f);
        game.Seconds(0.1f);

        hull.TakeDamage(1);
        var stoppedAt = vehicle.Transform.Position.X;
        game.Seconds(0.5f);
        // A second hit halfway through the countdown must not restart it: the check comes 1.1
        // seconds after the first hit but only 0.6 after this one.
        hull.TakeDamage(1);
        game.Seconds(0.6f);
        Assert.Equal(explodes, vehicle.destroyed);
        // The early vehicle's blast has ended by now, so the one found belongs to this vehicle.
        Assert.Equal(explodes ? 1 : 0, Explosions().Count);
        game.Seconds(1f);
        Assert.Empty(Explosions());
        // A hit on a wreck must start no new countdown, and the wait below is long enough to show
        // one.
        hull.TakeDamage(1);
        game.Seconds(1.2f);

        Assert.Equal(explodes, vehicle.destroyed);
        Assert.False(vehicle.isGoingToExplode);
        Assert.Empty(Explosions());
        if (explodes)
        {
            // The first hit also ends the journey, so a light vehicle stays where it was struck.
            Assert.Equal(stoppedAt, vehicle.Transform.Position.X);
        }
    }

    [Fact]
    public void An_enemy_bullet_that_hits_a_light_vehicle_sets_it_off()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 5f, 3f);
        // Applies the game's own layer rules, so the bullet meets the vehicle as it would in a
        // level.
        GameLayers.ApplyCollisionMatrix(game.World.Physics);
        var bullet = ObjectPool.Spawn(game.World.Content.LoadTemplate("Combat/Projectiles/Bullet"), new Vector3(0f, 3.16f, 0f))!
            .GetComponent<BasicProjectileController>()!;
        // Aimed at the ninja, and stopped by the ground the vehicles are made of, as the enemies' guns are.
        bullet.InitializeComponent(["Player"], GameLayers.GroundMask, 1);
        bullet.Shoot(new Vector2(10f, 0f));

        // The bullet covers the five units at speed 10 in about half a second, well inside the
        // limit.
        Assert.True(game.StepUntil(() => vehicle.isGoingToExplode, 1f));
        game.Seconds(1.1f);
        Assert.True(vehicle.destroyed);
    }

    [Fact]
    public void A_ninja_that_lands_again_while_the_vehicle_still_counts_it_aboard_is_let_go_when_it_leaves()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f);
        // Over the deck, where the sensors see it, without touching the deck itself.
        var rider = new SceneObject("Rider") { Tag = "Player", Layer = GameLayers.Player };
        rider.Transform.Position = new Vector3(0f, 3.6f, 0f);
        GameWorld.AddBox(rider, new Vector2(0.4f, 0.3f), isTrigger: true);

        // The contacts are reported by hand, because the rider's box is a trigger and does not
        // land on the deck.
        vehicle.OnPhysicsEnter(rider);
        rider.Transform.Position = new Vector3(0f, 8f, 0f);
        game.Step();
        Assert.Null(rider.Transform.Parent);
        rider.Transform.Position = new Vector3(0f, 3.6f, 0f);
        vehicle.OnPhysicsEnter(rider);
        // The contact ends with no step in between, but the rider is still over the deck. The
        // sensors decide, so it stays a child until it has really moved away.
        vehicle.OnPhysicsExit(rider);
        game.Step();
        Assert.Same(vehicle.Transform, rider.Transform.Parent);
        rider.Transform.Position = new Vector3(0f, 8f, 0f);
        game.Step();

        Assert.Null(rider.Transform.Parent);
        Assert.False(vehicle.playerCollisionOnVehicle);
    }

    [Fact]
    public void A_restart_lets_the_ninja_go_and_calls_off_a_pending_explosion()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v => v.healthLevel = HealthLevel.Midle);
        var ninja = VehicleRig.Board(game, vehicle);
        Assert.True(vehicle.isGoingToExplode);

        // The flag is acted on during the next step, which releases the ninja and drops the
        // countdown.
        vehicle.restartObject = true;
        game.Step();
        Assert.Null(ninja.Transform.Parent);
        Assert.Contains(ninja.SceneObject, game.World.Scenes.Persistent.Roots);
        game.Seconds(2f);

        Assert.False(vehicle.destroyed);
        Assert.False(vehicle.isGoingToExplode);
        // The restart brings back the health the vehicle was spawned with, not full health.
        Assert.Equal(HealthLevel.Midle, vehicle.healthLevel);
        Assert.Empty(Explosions());
        Assert.True(vehicle.spriteHolder!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_vehicle_without_its_parts_or_a_path_runs_through_its_whole_life_without_failing()
    {
        using var game = GameWorld.Create();
        var bare = new SceneObject("Bare");
        // Kept inactive while it is put together, so the component wakes with its fields already
        // set.
        bare.SetActive(false);
        var vehicle = bare.AddComponent<FloatingVehicleController>();
        vehicle.floatingVehicleType = FloatingVehicleType.FollowPathWithPlayer;
        vehicle.fuelLevel = FuelLevel.Middle;
        vehicle.healthLevel = HealthLevel.Midle;
        bare.SetActive(true);
        // Only console lines written after this point are searched for a failure.
        var mark = EngineConsole.LineCount;

        // From here the vehicle goes through being seen, boarded, hit and restarted, with none of
        // its parts present.
        vehicle.OnVisible();
        game.Seconds(1.5f);
        vehicle.OnPhysicsEnter(new SceneObject("Rider") { Tag = "Player" });
        game.Seconds(1.5f);
        vehicle.OnTakeDamage();
        vehicle.restartObject = true;
        game.Seconds(0.5f);

        Assert.True(vehicle.active);
        Assert.DoesNotContain(EngineConsole.LinesSince(mark), line => line.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the explosions present at the moment of the call; one that has finished is no longer
    /// counted.
    /// </summary>
    private static List<ExplosionController> Explosions()
    {
        var found = new List<ExplosionController>();
        SceneObject.FindObjectsOfType(found);
        return found;
    }
}
