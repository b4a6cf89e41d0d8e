/*
 * Plays the PowerUps scene headlessly, one game step at a time, and checks how power-ups are taken
 * and used. The first test calls the owner's ChangePowerUp directly and looks at which holder
 * object ends up in the hand. The second feeds a recorded input script to the world and watches,
 * after each step, which power-up is current and which dummy has lost health. Both read the ninja
 * and its power-up owner from the running scene, so the world must exist before they are looked
 * up.
 */
using System.Runtime.CompilerServices;
using Kurokage.Engine;
using Kurokage.Engine.Input;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Level;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.PowerUps;

/// <summary>The power-ups' arena, played by its committed script: every power-up is taken and lands on its dummy.</summary>
public class PowerUpsSceneTests
{
    /// <summary>
    /// Resolved from this source file's own folder, so the run reads the script in the source tree
    /// and needs no copy beside the test binaries.
    /// </summary>
    private static readonly string Script = TestDataFile("PowerUps.input");

    /// <summary>The power-up of each station, in the order of the dummies from left to right.</summary>
    private static readonly PowerUpId[] Stations =
    [
        PowerUpId.FirePowerUp, PowerUpId.TripleSwordPowerUp, PowerUpId.GreenStormPowerUp,
        PowerUpId.VeskarsPowerUp, PowerUpId.ThunderBotPowerUp, PowerUpId.PurpleFiresPowerUp,
    ];

    [Fact]
    public void The_first_pickup_of_a_power_up_lying_in_the_level_takes_the_holder_made_before_play()
    {
        using var game = GameWorld.InScene(null, "PowerUps");
        game.Step();
        var owner = NinjaController.instance!.powerUpOwnerController!;
        var pickUps = new List<PowerUpPickUpController>();
        SceneObject.FindObjectsOfType(pickUps);
        var fire = pickUps.First(static p => p.powerUpId == PowerUpId.FirePowerUp);
        // Collected before the pickup and with inactive children included, because the holders
        // stay inactive until one is taken. Finding the held object in this list later shows that
        // it was reused and not created on the spot.
        var ready = new List<PowerUpHolderGameObject>();
        owner.SceneObject.GetComponentsInChildren(ready, includeInactive: true);
        Assert.NotEmpty(ready);
        Assert.All(ready, static holder => Assert.False(holder.SceneObject.ActiveInHierarchy));

        owner.ChangePowerUp(fire.powerUpGameObject, fire);

        var held = owner.powerUpGameObject!;
        Assert.Contains(held, ready);
        Assert.True(held.SceneObject.ActiveInHierarchy);
        Assert.Same(owner.handTransform, held.Transform.Parent);
    }

    [Fact]
    public void The_scripted_run_takes_each_power_up_and_hurts_its_dummy_with_it_then_burns_the_soldiers_unhurt()
    {
        using var game = GameWorld.InScene(null, "PowerUps");
        game.World.Input.Script = ScriptedInput.Load(Script);
        var ninja = NinjaController.instance!;
        var owner = ninja.powerUpOwnerController!;
        var dummies = new List<TargetDummy>();
        SceneObject.FindObjectsOfType(dummies);
        dummies.Sort(static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        var taken = new List<PowerUpId>();
        // Indexed like the dummies, which are sorted by X, so slot i belongs to Stations[i].
        var struckWith = new HashSet<PowerUpId>[dummies.Count];
        var blade = ninja.swordController!.GetComponent<Engine.Physics.Collider>()!;
        var damage = new int[dummies.Count];
        for (var i = 0; i < dummies.Count; i++)
        {
            struckWith[i] = [];
        }

        for (var frame = 0; frame < 2600; frame++)
        {
            game.Step();
            // Only a change is noted: None between two uses is skipped, and the same power-up
            // taken twice running counts once.
            if (owner.currentPowerUpId != PowerUpId.None && (taken.Count == 0 || taken[^1] != owner.currentPowerUpId))
            {
                taken.Add(owner.currentPowerUpId);
            }
            for (var i = 0; i < dummies.Count; i++)
            {
                // The damage total last seen is kept per dummy, so one blow is credited in one
                // frame only.
                if (dummies[i].damageTaken > damage[i])
                {
                    damage[i] = dummies[i].damageTaken;
                    // A blow with the ninja's blade off, or beyond its reach (it ends 0.95 ahead, the dummy is 0.8
                    // wide), was the last power-up's (a shot may land after the use that spent it).
                    var away = MathF.Abs(dummies[i].Transform.Position.X - ninja.Transform.Position.X);
                    // Reach 0.95 plus half the dummy's width, 0.4, is 1.35, so beyond 1.4 the
                    // blade cannot be the cause.
                    if (!blade.Enabled || away > 1.4f)
                    {
                        struckWith[i].Add(taken.Count > 0 ? taken[^1] : PowerUpId.None);
                    }
                }
            }
        }

        // Fire comes a second time at the end, for the soldiers; it is noted because the entry
        // before it is PurpleFires.
        Assert.Equal([.. Stations, PowerUpId.FirePowerUp], taken);
        for (var i = 0; i < Stations.Length; i++)
        {
            Assert.Contains(Stations[i], struckWith[i]);
        }
        var enemies = new List<EnemyBehaviour>();
        SceneObject.FindObjectsOfType(enemies);
        Assert.Empty(enemies);
        Assert.Equal(ninja.initHealth, ninja.health);
    }

    private static string TestDataFile(string name, [CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "TestData", name));
}
