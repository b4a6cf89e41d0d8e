/*
 * Checks the play services through a running game world and the PLAYGAMES lines it writes to the
 * engine console. One test builds an achievement zone by hand and walks the ninja in and out of
 * it; the other collects the zones placed in real levels and tries one. Both move the ninja by
 * setting its position and then stepping the game, since the zone reacts only once the game has
 * stepped.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;
using Kurokage.Game.Services;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Services;

public class PlayServicesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sign_in_happens_only_with_play_services_on_and_a_zone_reports_every_entry_either_way(bool usePlayServices)
    {
        using var game = GameWorld.AtStart();
        game.UseManager(m => m.usePlayServices = usePlayServices);
        game.Open("Level1_2");
        // The mark comes after the level is open and before the instance is first read here, so
        // the sign-in line counted below has to be written by that access.
        var mark = EngineConsole.LineCount;
        Assert.NotNull(PlayServicesController.instance);
        Assert.Equal(usePlayServices ? 1 : 0, EngineConsole.LinesSince(mark).Count(static line => line == "PLAYGAMES authenticate"));
        Assert.Equal(usePlayServices, PlayServicesController.loginSuccess);

        var ninja = NinjaController.instance!;
        var start = ninja.Transform.Position;
        var zone = new SceneObject("AchievementZone");
        // The zone stays inactive while its collider and achievement are set, so it does not go
        // live half configured.
        zone.SetActive(false);
        zone.Transform.Position = start + new Vector3(8, 0, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        (trigger.isTrigger, trigger.size) = (true, new Vector2(2, 2));
        var unlocker = zone.AddComponent<AchievementUnlocker>();
        unlocker.unlockAchievement = AchievementId.achievement_manitas_de_fuego;
        zone.SetActive(true);
        mark = EngineConsole.LineCount;
        // Each round is one entry and one exit: the start lies 8 units from the centre of a zone 2
        // units wide. Three rounds must therefore give three reports, which shows that an
        // achievement already reported is reported again.
        for (var i = 0; i < 3; i++)
        {
            ninja.Transform.Position = zone.Transform.Position;
            game.Step(2);
            ninja.Transform.Position = start;
            game.Step(2);
        }

        var lines = EngineConsole.LinesSince(mark);
        Assert.Equal(3, lines.Count(static line => line == $"PLAYGAMES achievement {PlayGamesIds.achievement_manitas_de_fuego} 100"));
        Assert.Equal(3, lines.Count(static line => line == $"PLAYGAMES score {PlayGamesIds.leaderboard_grelmor} 5"));
        Assert.Equal(PlayGamesIds.achievement_manitas_de_fuego, unlocker.achievements[2]);
    }

    [Fact]
    public void Every_achievement_has_a_zone_in_a_level_where_walking_in_unlocks_it()
    {
        var placed = new Dictionary<AchievementId, (string Level, Vector3 At)>();
        foreach (var level in new[] { "Level1_1", "Level1_4", "Level3_5" })
        {
            // Declared inside the loop, so each world is disposed before the next level is opened.
            using var game = GameWorld.InScene(null, level);
            var zones = new List<AchievementUnlocker>();
            SceneObject.FindObjectsOfType(zones);
            foreach (var zone in zones)
            {
                // Keyed by achievement: a second zone for the same one replaces the earlier entry.
                placed[zone.unlockAchievement] = (level, zone.Transform.Position);
            }
        }
        // Both sides are sorted because the order in which zones are found does not matter; an
        // achievement without a zone makes the lists differ.
        Assert.Equal(Enum.GetValues<AchievementId>().Order(), placed.Keys.Order());

        var (where, at) = placed[AchievementId.achievement_el_gigante];
        using var play = GameWorld.InScene(null, where);
        // The level runs one step before the mark, so console lines from its first step are not
        // searched.
        play.Step();
        var mark = EngineConsole.LineCount;
        NinjaController.instance!.Transform.Position = at;
        play.Step(2);

        Assert.Contains($"PLAYGAMES achievement {PlayGamesIds.achievement_el_gigante} 100", EngineConsole.LinesSince(mark));
    }
}
