using Kurokage.Engine.Input;

namespace Kurokage.Game.Tests.AI;

/// <summary>
/// A plain sword fight against each enemy that stands its ground: the ninja walks up, and cuts whenever it is within
/// a blade's reach. It must win, counting the kill, and live.
/// </summary>
public class SwordFightTests
{
    [Theory]
    [InlineData("KatanaSoldier")]
    [InlineData("DemonNinja")]
    [InlineData("Capitana")]
    [InlineData("GiantCrab")]
    [InlineData("DoubleSwordman")]
    [InlineData("RoboSoldier")]
    [InlineData("FireWorm")]
    [InlineData("TurretA1")]
    [InlineData("GoldKnight")]
    [InlineData("Skeleton")]
    [InlineData("Zombie")]
    [InlineData("HatMan")]
    [InlineData("AssaultDroid")]
    [InlineData("ShieldDroid")]
    [InlineData("DemonSamurai")]
    [InlineData("DemonShadow")]
    [InlineData("HellToad")]
    public void The_ninja_walking_up_and_cutting_kills_the_enemy_and_lives(string enemy)
    {
        using var arena = EnemyArena.Open();
        var foe = arena.Spawn(enemy, 6f, 0f, facingLeft: true);
        var game = arena.Game;

        for (var frame = 0; frame < 60 * 30 && !foe.enemyIsDead && !arena.Ninja.playerIsDead; frame++)
        {
            var gap = foe.Transform.Position.X - arena.Ninja.Transform.Position.X;
            var side = gap > 0f ? 1 : -1;
            game.Pad.Horizontal = MathF.Abs(gap) > 1.1f ? side : 0;
            if (MathF.Abs(gap) <= 1.3f && frame % 27 == 0)
            {
                // Face it, then cut.
                game.Pad.Horizontal = side;
                game.Tap(Key.X);
                continue;
            }
            game.Step();
        }

        Assert.True(foe.enemyIsDead, $"{enemy} still stands with {foe.health}");
        Assert.False(arena.Ninja.playerIsDead);
        Assert.Equal(1, arena.Record.killedEnemies);
    }
}
