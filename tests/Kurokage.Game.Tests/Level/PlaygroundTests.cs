using System.Globalization;
using System.Text;
using Kurokage.Engine.Input;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>The level objects' developer scene, as the game loads it.</summary>
public class PlaygroundTests
{
    [Fact]
    public void A_ninja_running_right_and_double_jumping_gets_through_every_object_to_the_far_wall_unhurt()
    {
        using var game = GameWorld.InScene(null, "Playground");
        // Hold right from the start; every two thirds of a second, a jump and a quarter second later the air jump.
        var script = new StringBuilder("1 Horizontal 1\n");
        for (var frame = 60; frame < 20 * 60; frame += 40)
        {
            script.AppendLine(CultureInfo.InvariantCulture, $"{frame} Jump 1\n{frame + 1} Jump 0\n{frame + 14} Jump 1\n{frame + 15} Jump 0");
        }
        game.World.Input.Script = ScriptedInput.Parse(script.ToString());
        var ninja = NinjaController.instance!;

        Assert.True(game.StepUntil(() => ninja.Transform.Position.X > 108f, 20f), $"stopped at {ninja.Transform.Position}");
        Assert.Equal(ninja.initHealth, ninja.health);
        game.Seconds(5f);
        Assert.InRange(ninja.Transform.Position.Y, 5f, 20f);
    }
}
