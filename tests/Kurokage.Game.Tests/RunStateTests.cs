using System.Reflection;
using System.Runtime.CompilerServices;
using Kurokage.Engine;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests;

/// <summary>
/// Each world is one run of the game and the game tests run side by side, one world per thread: a plain static field
/// would leak one run's state into another. Run state lives in a <see cref="Singleton{T}"/> or a
/// <see cref="WorldLocal{T}"/>; per-thread scratch may be [ThreadStatic].
/// </summary>
public class RunStateTests
{
    [Fact]
    public void No_game_class_keeps_state_in_a_plain_static_field()
    {
        var plain = new List<string>();
        foreach (var type in typeof(NinjaController).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                continue; // the compiler's caches of lambdas and iterators' state
            }
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
                {
                    plain.Add(type.FullName + "." + field.Name);
                }
            }
        }
        Assert.Empty(plain);
    }
}
