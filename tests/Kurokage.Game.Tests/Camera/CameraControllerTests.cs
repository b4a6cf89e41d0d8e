/*
 * Runs the level camera in a live game and checks where it settles and how it shakes. Rig lays a
 * floor and places camera and ninja at the same x; a test then moves the ninja by pad, key or
 * position, steps time and compares the camera's transform with its targetPosition,
 * lastPositionGroundY and shake fields. The camera eases towards its target, so tests let a second
 * or more pass before comparing, often with a coarse precision.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.Cameras;
using Kurokage.Game.Player;
using Kurokage.Game.Settings;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Cameras;

/// <summary>The camera follows ahead of the ninja at its last ground height, inside the level's boundary, and shakes.</summary>
public class CameraControllerTests
{
    /// <summary>
    /// The view is 20 wide and 11.25 high, so in a boundary 100 wide its centre stays between 10
    /// and 90, and no lower than 5.625. With 2.5 of look-ahead a ninja at 2 asks for 4.5 and gets
    /// 10, one at 50 gets 52.5, and one at 98 asks for 100.5 and gets 90.
    /// </summary>
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(50f, 52.5f)]
    [InlineData(98f, 90f)]
    public void The_view_never_leaves_the_boundary(float ninjaX, float cameraX)
    {
        using var game = GameWorld.Create();
        var (camera, _) = Rig(game, ninjaX);

        game.Seconds(3f);

        Assert.Equal(cameraX, camera.Transform.Position.X, 2);
        Assert.Equal(5.625f, camera.Transform.Position.Y, 2);
        Assert.Equal(-10f, camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_boundary_exactly_as_wide_as_the_view_holds_the_camera_at_its_minimum()
    {
        using var game = GameWorld.Create();
        var (camera, ninja) = Rig(game, 5f);
        // With the boundary from 0 to 20, half a view of 10 on each side leaves 10 as both the
        // lowest and the highest x.
        camera.boundaryData!.boundaryX.max = 20f;

        // Walking first one way and then the other shows that the look-ahead cannot push the
        // camera off that point in either direction.
        game.Pad.Horizontal = 1;
        game.Seconds(1f);
        game.Pad.Horizontal = -1;
        game.Seconds(2f);

        Assert.Equal(0f, camera.maxLimitClampX - camera.minLimitClampX, 3);
        Assert.Equal(10f, camera.Transform.Position.X, 3);
        Assert.Equal(10f, camera.targetPosition.X, 3);
    }

    [Fact]
    public void The_camera_looks_ahead_the_way_the_ninja_faces()
    {
        using var game = GameWorld.Create();
        var (camera, ninja) = Rig(game, 50f);
        game.Seconds(2f);
        Assert.Equal(52.5f, camera.targetPosition.X, 2);

        game.Pad.Horizontal = -1;
        // A single frame of input turns the ninja round; releasing it keeps the ninja nearly in
        // place while the camera crosses over.
        game.Step();
        game.Pad.Horizontal = 0;
        game.Seconds(2f);

        Assert.Equal(-1f, ninja.Transform.Right.X, 3);
        // Measured from where the ninja is now, since the turning step may have moved it slightly.
        Assert.Equal(ninja.Transform.Position.X - 2.5f, camera.targetPosition.X, 2);
        Assert.Equal(camera.targetPosition.X, camera.Transform.Position.X, 1);
    }

    [Fact]
    public void The_camera_keeps_the_last_ground_height_during_a_jump_and_catches_up_on_landing()
    {
        using var game = GameWorld.Create();
        var (camera, ninja) = Rig(game, 50f);
        // Raised from 24 so that the top of the boundary does not hold the camera down at the
        // height of these platforms.
        camera.boundaryData!.boundaryY.max = 60f;
        // Two platforms side by side, with tops at 20 and 21: the jump starts on the lower and
        // lands on the higher.
        GameWorld.Block(40f, 19f, 52f, 20f);
        GameWorld.Block(52f, 19f, 60f, 21f);
        ninja.Transform.Position = new Vector3(50f, 20f, 0f);
        game.Seconds(0.5f);
        var groundY = camera.lastPositionGroundY;
        // The ninja's position lies 0.63 above its feet, so standing on 20 reads 20.63.
        Assert.Equal(20.63f, groundY, 1);
        game.Seconds(2f);
        var height = camera.Transform.Position.Y;
        Assert.Equal(groundY + camera.separation.Y, height, 1);

        // The feet still sense the ground for a few frames after take-off.
        game.Tap(Key.Z);
        game.Step(6);
        Assert.False(ninja.playerIsOnGround);
        // Read again after take-off, because the ground height may still rise a little, by up to
        // 0.2, while the feet sense the floor.
        var takeOff = camera.lastPositionGroundY;
        Assert.InRange(takeOff, groundY, groundY + 0.2f);
        game.Seconds(0.3f);
        Assert.True(ninja.Transform.Position.Y > groundY + 1.5f);
        // Compared exactly: with the ninja more than 1.5 up, the remembered height must not move
        // at all.
        Assert.Equal(takeOff, camera.lastPositionGroundY);
        // The camera may still be easing up to the take-off height, but must not follow the ninja
        // beyond it.
        Assert.InRange(camera.Transform.Position.Y, height, takeOff + camera.separation.Y);

        // Steers right in mid-air, past x 52, to come down on the higher platform.
        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => ninja.playerIsOnGround, 2f));
        game.Pad.Horizontal = 0;
        game.Seconds(2f);
        Assert.Equal(21.63f + camera.separation.Y, camera.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(ShackeCameraIntensity.Smoth, 0.4f, 50f, 3f)]
    [InlineData(ShackeCameraIntensity.Middle, 0.4f, 110f, 3f)]
    [InlineData(ShackeCameraIntensity.Heavy, 0.4f, 120f, 3f)]
    [InlineData(ShackeCameraIntensity.VeryHeavy, 0.44f, 140f, 4f)]
    public void A_shake_preset_shakes_vertically_for_its_duration(ShackeCameraIntensity intensity, float duration, float speed, float amplitude)
    {
        using var game = GameWorld.Create();
        var (camera, _) = Rig(game, 50f);
        game.Seconds(2f);

        camera.ShakeCamera(intensity);

        Assert.True(camera.cameraIsShaking);
        Assert.Equal((duration, speed, amplitude), (camera.shakeDuration, camera.shakeSpeed, camera.shakeAmplitude));
        var biggest = 0f;
        // Stops one frame short of the end so that the shake is still running throughout: 0.4 s is
        // 24 frames, so 23 are stepped; 0.44 s rounds to 26, so 25.
        for (var frame = 0; frame < (int)MathF.Round(duration * 60f) - 1; frame++)
        {
            game.Step();
            Assert.Equal(0f, camera.shakeVector.X);
            biggest = MathF.Max(biggest, MathF.Abs(camera.shakeVector.Y));
        }
        // The peak must reach at least half the amplitude, so a shake that barely moves fails, and
        // must never exceed it.
        Assert.InRange(biggest, 0.5f * amplitude, amplitude);
        // Two more frames carry the clock past the duration, after which the offset must be
        // exactly zero and not merely small.
        game.Step(2);
        Assert.False(camera.cameraIsShaking);
        Assert.Equal(Vector3.Zero, camera.shakeVector);
    }

    [Fact]
    public void With_screen_shake_off_a_shake_moves_the_camera_not_at_all()
    {
        using var game = GameWorld.Create();
        var (camera, _) = Rig(game, 50f);
        game.Seconds(2f);
        PlayerSettings.Current.ScreenShake = false;
        var at = camera.Transform.Position;

        camera.ShakeCamera(ShackeCameraIntensity.VeryHeavy);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            Assert.Equal(Vector3.Zero, camera.shakeVector);
        }

        // Only the height is compared, as shakes act on that axis alone.
        Assert.Equal(at.Y, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void No_shake_for_none_and_no_movement_without_a_ninja()
    {
        using var game = GameWorld.Create();
        var (camera, ninja) = Rig(game, 50f);
        game.Seconds(1f);
        camera.ShakeCamera(ShackeCameraIntensity.None);
        Assert.False(camera.cameraIsShaking);

        SceneObject.Destroy(ninja.SceneObject);
        // Lets the destruction take effect before the position is noted, so that the second that
        // follows runs without a ninja.
        game.Step();
        var at = camera.Transform.Position;
        game.Seconds(1f);

        Assert.Equal(at, camera.Transform.Position);
    }

    [Fact]
    public void The_main_cameras_controller_is_found_or_added()
    {
        using var game = GameWorld.Create();
        var (camera, _) = Rig(game, 50f);
        Assert.Same(camera, CameraController.instace);

        // Destroys the component and not its object, so a main camera without a controller remains
        // and the next access has to add one.
        SceneObject.Destroy(camera);
        game.Step();
        var added = CameraController.instace;
        Assert.NotNull(added);
        Assert.NotSame(camera, added);
    }

    /// <summary>The level camera over a 100 × 24 boundary, and a ninja standing on a floor at height 0.</summary>
    private static (CameraController Camera, NinjaController Ninja) Rig(GameWorld game, float ninjaX)
    {
        // Reaches 10 past both ends of the boundary, so a ninja near an end still has floor
        // beneath it.
        GameWorld.Block(-10, -1, 110, 0);
        var camera = game.Spawn("Camera/MainCamera", ninjaX, 5f).GetComponent<CameraController>()!;
        var ninja = game.SpawnNinja(ninjaX, 0.63f);
        return (camera, ninja);
    }
}
