/*
 * Puts each listed enemy alone in the arena with an idle ninja at the origin and steps until the
 * ninja loses health or time runs out. It checks that waking, approach and attack work together,
 * without looking at how the enemy does it.
 */
namespace Kurokage.Game.Tests.AI;

/// <summary>Every enemy of the roster, met on open ground, wakes and hurts a ninja that stands still.</summary>
public class RosterFightTests
{
    /// <summary>
    /// Each row gives the template, the starting x and y, the facing and the time limit in seconds.
    /// The enemies start right of the ninja, where the camera sees them, and are turned left
    /// towards it; those that start in the air have a y above zero.
    /// </summary>
    [Theory]
    [InlineData("KatanaSoldier", 5f, 0f, true, 5f)]
    [InlineData("DemonNinja", 7f, 0f, true, 5f)]
    [InlineData("Bat", 4f, 2f, true, 6f)]
    [InlineData("HellToad", 4f, 0f, true, 6f)]
    [InlineData("Capitana", 5f, 0f, true, 6f)]
    [InlineData("Medusa", 5f, 0.7f, true, 5f)]
    [InlineData("GiantCrab", 7f, 0f, true, 8f)]
    [InlineData("DoubleSwordman", 6f, 0f, true, 6f)]
    [InlineData("RoboSoldier", 7f, 0f, true, 5f)]
    [InlineData("WarDroid", 5f, 2f, true, 6f)]
    [InlineData("FireWorm", 7f, 0f, true, 8f)]
    [InlineData("TurretA1", 7f, 0f, true, 6f)]
    [InlineData("GoldKnight", 3f, 0f, true, 8f)]
    [InlineData("FlyDemon", 5f, 3f, true, 6f)]
    [InlineData("Skeleton", 4f, 0f, true, 5f)]
    [InlineData("HatMan", 7f, 0f, true, 6f)]
    [InlineData("AssaultDroid", 8f, 0f, true, 8f)]
    [InlineData("DroneZapper", 5f, 2f, true, 6f)]
    [InlineData("ShieldDroid", 8f, 0f, true, 9f)]
    [InlineData("FluingBot", 6f, 0.8f, true, 5f)]
    [InlineData("DemonSamurai", 8f, 0f, true, 8f)]
    [InlineData("RoboCopter", 0.5f, 4f, true, 8f)]
    [InlineData("DemonShadow", 8f, 0f, true, 8f)]
    public void An_enemy_left_alone_hurts_the_ninja(string enemy, float x, float y, bool facingLeft, float seconds)
    {
        using var arena = EnemyArena.Open();
        var spawned = arena.Spawn(enemy, x, y, facingLeft);
        var health = arena.Ninja.health;

        Assert.True(arena.Game.StepUntil(() => arena.Ninja.health < health, seconds), $"{enemy} never hurt the ninja");
        // The tag changes on waking, so this confirms that the enemy which did the harm was awake.
        Assert.Equal("Enemy", spawned.Tag);
    }
}
