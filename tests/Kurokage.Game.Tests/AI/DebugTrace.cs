/*
 * Prints how an enemy moves and changes state near the ninja, for reading by eye; it asserts
 * nothing, so it fails only if something throws.
 */
namespace Kurokage.Game.Tests.AI;

public class DebugTrace
{
    [Theory]
    [InlineData("DoubleSwordman", 6f, 0f)]
    [InlineData("GoldKnight", 3f, 0f)]
    [InlineData("RoboCopter", 0.5f, 4f)]
    public void Trace(string enemy, float x, float y)
    {
        using var arena = EnemyArena.Open();
        var e = arena.Spawn(enemy, x, y, true);
        // Fifty samples, ten steps apart, cover 500 frames.
        for (var i = 0; i < 50; i++)
        {
            arena.Game.Step(10);
            Console.WriteLine($"{enemy} t={i * 10} {e.currentState?.GetType().Name} fin={e.stateFinished} x={e.Transform.Position.X:F2} y={e.Transform.Position.Y:F2} rot={e.rotation.Y} h={arena.Ninja.health} nx={arena.Ninja.Transform.Position.X:F2}");
        }
        // Adds the engine's console lines, leaving out those that start with the three given
        // prefixes.
        foreach (var l in Kurokage.Engine.Diagnostics.EngineConsole.LinesSince(0)) if (!l.StartsWith("OnB") && !l.StartsWith("OnV") && !l.StartsWith("OnI")) Console.WriteLine(l);
    }
}
