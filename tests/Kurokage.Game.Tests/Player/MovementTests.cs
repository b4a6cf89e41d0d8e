using System.Numerics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

public class MovementTests
{
    [Fact]
    public void Probe()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-20, -1, 20, 0);
        var ninja = game.SpawnNinja(0, 0.7f);
        game.Seconds(0.5f);
        var body = ninja.GetComponent<Rigidbody>()!;
        Assert.True(ninja.playerIsOnGround, $"y={ninja.Transform.Position.Y} v={body.Velocity}");
        game.Pad.Horizontal = 1;
        game.Seconds(0.5f);
        Assert.Equal(8f, body.Velocity.X, 3);
    }

    [Fact]
    public void LevelProbe()
    {
        using var game = GameWorld.Create();
        game.World.Scenes.LoadScene("Level1_1");
        game.Step(60);
        var ninja = NinjaController.instance!;
        var lines = Kurokage.Engine.Diagnostics.EngineConsole.LinesSince(0);
        Assert.True(ninja.playerIsOnGround, string.Join("\n", lines) + $" at {ninja.Transform.Position}");
    }
}
