/*
 * Checks the flames, engine sound and skins of spawned vehicles. Fuel, health, centre of mass and
 * facing are set in the spawn callback, and the tests then read the resulting animator states,
 * sizes, volumes and sprite names. Flame names join a colour with Small or Big, while the finer
 * size steps come from the scale.
 */
using Kurokage.Engine.Rendering;
using Kurokage.Game.Tests.Player;
using Kurokage.Game.Vehicle;

namespace Kurokage.Game.Tests.Vehicle;

/// <summary>What a vehicle shows: its flames' colour and size from fuel, health and balance, and its skin.</summary>
public class VehicleLookTests
{
    /// <summary>
    /// Full fuel burns blue, middle purple and almost empty green, but damaged health gives orange
    /// even with full fuel. Easy, normal and hard balance make the larger flame Normal, Big and
    /// VeryBig, and all three use the Big state.
    /// </summary>
    [Theory]
    [InlineData(CenterMassType.CentralNormal, FuelLevel.Full, HealthLevel.Full, true, "BlueSmall", AnimationSize.Small, "BlueSmall", AnimationSize.Small)]
    [InlineData(CenterMassType.RightHard, FuelLevel.Middle, HealthLevel.Full, true, "PurpleBig", AnimationSize.VeryBig, "PurpleSmall", AnimationSize.Small)]
    [InlineData(CenterMassType.RightHard, FuelLevel.Middle, HealthLevel.Full, false, "PurpleSmall", AnimationSize.Small, "PurpleBig", AnimationSize.VeryBig)]
    [InlineData(CenterMassType.LeftEasy, FuelLevel.AlmostEmpty, HealthLevel.Full, true, "GreenSmall", AnimationSize.Small, "GreenBig", AnimationSize.Normal)]
    [InlineData(CenterMassType.LeftNormal, FuelLevel.Full, HealthLevel.Midle, true, "OrangeSmall", AnimationSize.Small, "OrangeBig", AnimationSize.Big)]
    public void Flames_take_their_colour_from_fuel_and_health_and_burn_bigger_on_the_side_the_weight_leans_to(
        CenterMassType centerMass, FuelLevel fuel, HealthLevel health, bool facingRight, string stateA, AnimationSize sizeA, string stateB, AnimationSize sizeB)
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v =>
        {
            v.centerMassType = centerMass;
            v.fuelLevel = fuel;
            v.healthLevel = health;
            // Facing comes from the turn about the vertical axis. A half turn swaps the ends, so
            // with the mass on the right the big flame moves from A to B.
            v.Transform.EulerAngles = new System.Numerics.Vector3(0f, facingRight ? 0f : 180f, 0f);
        });

        Assert.Equal(facingRight, vehicle.isFacingRight);
        Assert.Equal((stateA, sizeA), (vehicle.fireA!.animator!.CurrentStateName, vehicle.fireA.sizeId));
        Assert.Equal((stateB, sizeB), (vehicle.fireB!.animator!.CurrentStateName, vehicle.fireB.sizeId));
    }

    [Theory]
    [InlineData(AnimationSize.Small, 5f, 6f)]
    [InlineData(AnimationSize.Normal, 11f, 10f)]
    [InlineData(AnimationSize.Big, 15.4f, 13.2f)]
    [InlineData(AnimationSize.VeryBig, 18f, 16f)]
    public void A_flame_grows_with_its_size(AnimationSize size, float width, float height)
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f);
        var fire = vehicle.fireA!;
        // Hidden first, so Play has to switch the holder on again by itself.
        fire.Hide();

        fire.Play(AnimationColor.White, size);

        Assert.True(fire.spriteHolder!.SceneObject.ActiveSelf);
        // Only the smallest size has its own state; the others share the Big one and differ in
        // scale.
        Assert.Equal(size == AnimationSize.Small ? "WhiteSmall" : "WhiteBig", fire.animator!.CurrentStateName);
        Assert.Equal(width, fire.animator.Transform.LocalScale.X, 3);
        Assert.Equal(height, fire.animator.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void The_engine_hums_up_close_fades_with_distance_from_the_camera_and_stops_when_the_vehicle_blows_up()
    {
        using var game = GameWorld.Create();
        // The camera stands at x = 0, so the vehicles are 2, 9 and 30 units away: full volume,
        // partly faded and silent.
        game.Spawn("Camera/MainCamera", 0f, 3f);
        var near = VehicleRig.Spawn(game, 2f, 3f, v => v.healthLevel = HealthLevel.Midle);
        var heavy = VehicleRig.Spawn(game, 9f, 3f, v => v.vehicleWeight = VehicleWeight.Heavy);
        var far = VehicleRig.Spawn(game, 30f, 3f);
        game.Step();
        var (nearHum, heavyHum, farHum) = (Hum(near), Hum(heavy), Hum(far));

        // The far engine keeps playing at volume 0, so distance changes the volume and does not
        // stop the sound.
        Assert.True(nearHum.IsPlaying && farHum.IsPlaying);
        Assert.Equal("Sfx/TurbineLoop", nearHum.clip!.Name);
        Assert.Equal(1f, nearHum.volume);
        Assert.InRange(heavyHum.volume, 0.2f, 0.8f);
        Assert.Equal(0f, farHum.volume);
        // The heavy vehicle hums lower than the light one.
        Assert.True(heavyHum.pitch < nearHum.pitch);

        // Reporting a player's landing on the damaged vehicle starts its countdown, and 1.1
        // seconds is just past the blast.
        near.OnPhysicsEnter(new Engine.SceneObject("Rider") { Tag = "Player" });
        game.Seconds(1.1f);
        Assert.True(near.destroyed);
        Assert.False(nearHum.IsPlaying);
    }

    private static Engine.Audio.AudioSource Hum(FloatingVehicleController vehicle) =>
        vehicle.GetComponent<VehicleHum>()!.source!;

    [Fact]
    public void A_skin_past_the_end_of_the_list_shows_the_last_one_and_a_model_shows_its_own_sprite()
    {
        using var game = GameWorld.Create();
        var vehicle = VehicleRig.Spawn(game, 0f, 3f, v => v.vehicleSkinId = VehicleSkinId.Skin3, model: "Truck");
        var skin = vehicle.vehicleSkin!;
        var renderer = skin.GetComponent<SpriteRenderer>()!;
        Assert.Equal("Actors/Vehicle/Truck/Skin3", renderer.sprite!.Name);

        // Leaves four of the six skins, so asking for the sixth falls back to the fourth.
        skin.skinSprites.RemoveRange(4, 2);
        skin.ChangeSprites(VehicleSkinId.Skin6);
        Assert.Equal("Actors/Vehicle/Truck/Skin4", renderer.sprite!.Name);

        // A change of model swaps in that model's own sprite, replacing the truck skin chosen
        // before.
        skin.ChangeModel(VehicleModel.VRed);
        Assert.Equal(VehicleModel.VRed, skin.vehicleModel);
        Assert.Equal("Actors/Vehicle/VRed/Skin1", renderer.sprite!.Name);
    }
}
