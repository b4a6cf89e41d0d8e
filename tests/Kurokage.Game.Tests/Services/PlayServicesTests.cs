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
        var mark = EngineConsole.LineCount;
        Assert.NotNull(PlayServicesController.instance);
        Assert.Equal(usePlayServices ? 1 : 0, EngineConsole.LinesSince(mark).Count(static line => line == "PLAYGAMES authenticate"));
        Assert.Equal(usePlayServices, PlayServicesController.loginSuccess);

        var ninja = NinjaController.instance!;
        var start = ninja.Transform.Position;
        var zone = new SceneObject("AchievementZone");
        zone.SetActive(false);
        zone.Transform.Position = start + new Vector3(8, 0, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        (trigger.isTrigger, trigger.size) = (true, new Vector2(2, 2));
        var unlocker = zone.AddComponent<AchievementUnlocker>();
        unlocker.unlockAchievement = AchievementId.achievement_manitas_de_fuego;
        zone.SetActive(true);
        mark = EngineConsole.LineCount;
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
}
