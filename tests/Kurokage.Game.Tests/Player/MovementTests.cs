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
}
