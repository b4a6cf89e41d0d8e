/*
 * Checks components that move or fire on a timer: turning to a target, spinning, orbiting,
 * switching off and launching missiles. Objects whose settings matter at wake-up are built
 * inactive, configured and then switched on, which starts their timers. The game is then stepped
 * to just before and just after an expected moment, and the transform, active state or missile
 * list is read on both sides. No timer advances between stepping calls.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Combat;
using Kurokage.Game.Combat.Motion;
using Kurokage.Game.Combat.Ranged;
using Kurokage.Game.Level.Platforms;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>The turret swivel, the spinner, the orbit, the self-switching-off and the rocket launcher's beat.</summary>
public class MotionTests
{
    /// <summary>
    /// The target at (-3, 3) lies at 135 degrees from the turret. Limits of -90 and 90 cut that to
    /// 90. A limit of -1 does not bind: with -90 and -1 the swivel still reaches 135.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, 135f)]
    [InlineData(-90f, 90f, 90f)]
    [InlineData(-90f, -1f, 135f)]
    public void A_swivel_turns_to_its_target_after_its_delay_within_its_limits(float min, float max, float expected)
    {
        using var game = GameWorld.Create();
        var target = new SceneObject("Ninja") { Tag = "Player" };
        target.Transform.Position = new Vector3(-3f, 3f, 0f);
        var turret = new SceneObject("Turret");
        turret.SetActive(false);
        var swivel = turret.AddComponent<RotateToTarget>();
        swivel.targetTag = TagId.Player;
        swivel.minRotatation = min;
        swivel.maxRotatation = max;
        swivel.speed = 5f;
        swivel.activationDelay = 0.5f;
        turret.SetActive(true);
        // The turret already faces its target on waking, before any step; the delay holds back
        // only the later turning.
        Assert.Equal(expected, turret.Transform.EulerAngles.Z, 1);

        // Turned away by hand so that the gradual turn has a way to go. At 0.4 s the 0.5 s delay
        // still holds it at 0 degrees.
        turret.Transform.Rotation = Quaternion.Identity;
        game.Seconds(0.4f);
        Assert.False(swivel.active);
        Assert.Equal(0f, turret.Transform.EulerAngles.Z, 1);
        game.Seconds(2f);

        Assert.True(swivel.active);
        Assert.Equal(expected, turret.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void A_spinner_turns_at_its_rate_and_an_orbiter_keeps_its_distance()
    {
        using var game = GameWorld.Create();
        var spinner = new SceneObject("Spinner").AddComponent<GameObjectRotation>();
        spinner.eulers = new Vector3(0f, 0f, 90f);
        spinner.rotationSpeed = 1f;
        var parent = new SceneObject("Centre");
        parent.Transform.Position = new Vector3(5f, 5f, 0f);
        var satellite = new SceneObject("Satellite");
        satellite.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Local position is measured from the parent, so its length is the orbit radius and stays
        // 2 wherever the satellite is on its circle.
        satellite.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        satellite.AddComponent<RotateWithParent>();

        game.Seconds(1f);
        Assert.Equal(90f, spinner.Transform.EulerAngles.Z, 0);
        spinner.Desactivate();
        game.Seconds(0.5f);

        // Half a second more would have added 45 degrees had the spinner kept turning.
        Assert.Equal(90f, spinner.Transform.EulerAngles.Z, 0);
        Assert.Equal(2f, satellite.Transform.LocalPosition.Length(), 3);
    }

    [Fact]
    public void An_object_switches_itself_off_its_duration_after_each_switch_on()
    {
        using var game = GameWorld.Create();
        var flash = new SceneObject("Flash");
        flash.SetActive(false);
        flash.AddComponent<AutoDesactivate>().activeDuration = 0.5f;
        flash.SetActive(true);

        game.Seconds(0.55f);
        Assert.False(flash.ActiveSelf);
        // Starts a fresh 0.5 s: the object is still on 0.45 s later and off at 0.55 s.
        flash.SetActive(true);
        game.Seconds(0.45f);
        Assert.True(flash.ActiveSelf);
        game.Seconds(0.1f);

        Assert.False(flash.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(180f, -1f)]
    public void The_rocket_launcher_fires_a_missile_a_rate_and_a_tell_after_it_appears_then_on_that_beat(float y, float sign)
    {
        using var game = GameWorld.Create();
        var launcherObject = new SceneObject("Launcher");
        launcherObject.Transform.Rotation = Rotations.Euler(0f, y, 0f);
        launcherObject.SetActive(false);
        var launcher = launcherObject.AddComponent<RocketLauncher>();
        launcher.shootRate = 1f;
        launcher.force = 3f;
        launcher.misileObject = game.World.Content.LoadTemplate("Level/Platforms/MissilePlatform");
        launcherObject.SetActive(true);
        var missiles = new List<MisilePlatform>();

        // With a rate of 1 s, no missile at 1.33 s and one at about 1.37 s put the tell at roughly
        // a third of a second. The second missile follows within another 1.35 s.
        game.Seconds(1.33f);
        SceneObject.FindObjectsOfType(missiles);
        Assert.Empty(missiles);
        game.Seconds(0.04f);
        SceneObject.FindObjectsOfType(missiles);
        var first = Assert.Single(missiles);
        // The launcher's turn about Y picks the side: force 3 gives (3, 0) at 0 degrees and (-3,
        // 0) at 180.
        Assert.Equal(new Vector2(3f * sign, 0f), first.direction);
        game.Seconds(1.35f);
        // Emptied before each new search so that missiles found earlier are not counted twice.
        missiles.Clear();
        SceneObject.FindObjectsOfType(missiles);
        Assert.Equal(2, missiles.Count);
        // Switched off, it ends at its next shot.
        launcher.active = false;
        game.Seconds(3f);
        missiles.Clear();
        SceneObject.FindObjectsOfType(missiles);

        Assert.Equal(2, missiles.Count);
    }
}
