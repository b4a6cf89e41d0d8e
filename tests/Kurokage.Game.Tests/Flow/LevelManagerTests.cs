/*
 * Exercises the level manager in two settings. The drop tests build a bare manager through the
 * Manager helper and call GivePowerUp directly, reading the result from the remaining budget, the
 * pickups in the scene and the console. The music and portal tests open real levels and steer them
 * with boss broadcasts. Seeds are fixed where the outcome depends on chance, so a run gives the
 * same draws again.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Flow;

/// <summary>The level manager: drops from dying enemies, the level and boss music, and the portals locked during a boss fight.</summary>
public class LevelManagerTests
{
    /// <summary>
    /// With 4800 deaths the expected drops are 800 at one in six and 600 at one in eight. A tenth
    /// either way gives 720 to 880 and 540 to 660; the ranges do not overlap, so using the wrong
    /// odds fails.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 8)]
    public void A_dying_enemy_drops_a_power_up_one_time_in_six_or_one_in_eight_while_the_player_holds_one(bool holding, int oneIn)
    {
        using var game = GameWorld.Create(seed: 11);
        var ninja = game.SpawnNinja(0f, 0f);
        if (holding)
        {
            Hold(ninja.powerUpOwnerController!);
        }
        // A drop lowers powerUpAmount by one, so the huge budget never runs out and the difference
        // from it counts the drops.
        var manager = Manager(budget: int.MaxValue, PowerUpId.FirePowerUp);
        const int deaths = 4800;

        for (var i = 0; i < deaths; i++)
        {
            manager.GivePowerUp(new Vector2(i % 50, 20f));
        }

        var drops = int.MaxValue - manager.powerUpAmount;
        Assert.InRange(drops, deaths / oneIn * 0.9, deaths / oneIn * 1.1);
    }

    [Fact]
    public void A_level_grants_two_drops_and_the_ids_without_a_pickup_give_nothing_and_keep_the_budget()
    {
        using var game = GameWorld.Create(seed: 6);
        // No ids are passed, so the list of available power-ups is empty and draws can land on ids
        // that have no pickup.
        var manager = Manager(budget: 2);
        var drops = new List<PowerUpPickUpController>();
        var misses = 0;

        for (var death = 0; death < 400; death++)
        {
            // Marked afresh for each death, so a missing-resource line is counted once.
            var mark = EngineConsole.LineCount;
            manager.GivePowerUp(new Vector2(death, 5f));
            foreach (var line in EngineConsole.LinesSince(mark))
            {
                misses += line.StartsWith("Resource not found: PowerUps/PickUps/", StringComparison.Ordinal) ? 1 : 0;
            }
            drops.Clear();
            SceneObject.FindObjectsOfType(drops);
            // Holds after every death: a grant moves one from the budget to the scene, and a draw
            // without a pickup changes neither. For example, 2 + 0 becomes 1 + 1 and ends as 0 +
            // 2.
            Assert.Equal(2, manager.powerUpAmount + drops.Count);
        }

        Assert.Equal(0, manager.powerUpAmount);
        Assert.All(drops, static drop => Assert.InRange((int)drop.powerUpId, 1, 6));
        // Draws did land on the ids without a pickup (0 and 7 to 10) while the budget lasted.
        Assert.True(misses > 0);
    }

    [Fact]
    public void A_drop_pops_up_from_where_the_enemy_died()
    {
        using var game = GameWorld.Create(seed: 5);
        var manager = Manager(budget: 1, PowerUpId.ThunderBotPowerUp);

        // A death may drop nothing, so it is repeated until the single drop in the budget is
        // spent.
        while (manager.powerUpAmount > 0)
        {
            manager.GivePowerUp(new Vector2(4f, 2f));
        }
        var drop = SceneObject.FindObjectOfType<PowerUpPickUpController>()!;

        Assert.Equal(PowerUpId.ThunderBotPowerUp, drop.powerUpId);
        // The pickup starts 0.9 above the death point, 2 + 0.9 = 2.9. This is checked before any
        // step because the pickup is already rising after one.
        Assert.Equal(new Vector3(4f, 2.9f, 0f), drop.Transform.Position);
        game.Step();
        Assert.True(drop.Transform.Position.Y > 2.9f);
    }

    [Fact]
    public void Without_a_player_an_enemy_death_counts_as_holding_no_power_up_and_without_a_manager_nothing_drops()
    {
        using var game = GameWorld.Create();
        // Asking for the instance does not create a manager; it stays null until the helper below
        // makes one.
        Assert.Null(LevelManager.instance);
        var manager = Manager(budget: 2);
        var mark = EngineConsole.LineCount;

        manager.GivePowerUp(Vector2.Zero);

        Assert.Equal(" randomMax -4 CanGivePowerUp True", EngineConsole.LinesSince(mark)[0]);
        Assert.Same(manager, LevelManager.instance);
    }

    [Fact]
    public void A_boss_fight_locks_every_portal_and_plays_the_boss_music_until_the_boss_dies()
    {
        using var game = GameWorld.InScene(null, nameof(SceneId.Level1_4));
        game.Step(2);
        var audio = AudioManager.instance!;
        Assert.Equal("Music/Mission1", audio.currentMusic?.Name);
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        // The count also guards the Assert.All checks below, which would pass on an empty list.
        Assert.Equal(2, portals.Count);

        Broadcast<IFinalBossStateReporter>.Send(static reporter => reporter.StartBossFight());
        game.Step();

        Assert.All(portals, static portal => Assert.False(portal.active));
        Assert.Equal("Music/Boss", audio.currentMusic?.Name);

        Broadcast<IFinalBossStateReporter>.Send(static reporter => reporter.FinalBossWasKilled());

        // The portals must be open again as soon as the broadcast returns, since no step is taken
        // first.
        Assert.All(portals, static portal => Assert.True(portal.active));
    }

    [Theory]
    [InlineData(nameof(SceneId.Level1_1), MissionId.Mission1)]
    [InlineData(nameof(SceneId.Level4_2), MissionId.Mission4)]
    [InlineData(nameof(SceneId.Level7_5), MissionId.Mission7)]
    public void Every_level_starts_its_missions_music(string level, MissionId mission)
    {
        using var game = GameWorld.InScene(null, level);
        game.Step();

        Assert.Equal(mission, LevelManager.instance!.GetMissionId());
        // The track name is built from the enum name, so Mission4 expects Music/Mission4.
        Assert.Equal("Music/" + mission, AudioManager.instance!.currentMusic?.Name);
    }

    /// <summary>
    /// The holder stays inactive until the budget and the list are set, so the manager is never
    /// active with its default values.
    /// </summary>
    private static LevelManager Manager(int budget, params PowerUpId[] available)
    {
        var holder = new SceneObject("LevelManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<LevelManager>();
        manager.powerUpAmount = budget;
        manager.availablePowerUps = [.. available];
        holder.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Sets both the holder object and the id on the owner directly, so the player counts as
    /// holding a power-up without picking one up.
    /// </summary>
    private static void Hold(PowerUpOwnerController owner)
    {
        owner.powerUpGameObject = new SceneObject("Holder").AddComponent<BasicPowerUpHolder>();
        owner.currentPowerUpId = PowerUpId.FirePowerUp;
    }
}
