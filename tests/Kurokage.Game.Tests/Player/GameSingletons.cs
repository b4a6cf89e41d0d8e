using System.Reflection;
using Kurokage.Engine;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>
/// The game keeps its services and the ninja in class fields, as the running game wants; between tests those fields
/// would still point into the last test's world. Clearing every such field puts the game back to a fresh start.
/// </summary>
internal static class GameSingletons
{
    private static readonly FieldInfo[] Fields = Find();

    public static void Reset()
    {
        foreach (var field in Fields)
        {
            field.SetValue(null, null);
        }
    }

    private static FieldInfo[] Find()
    {
        var fields = new List<FieldInfo>();
        foreach (var type in typeof(NinjaController).Assembly.GetTypes())
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (typeof(Component).IsAssignableFrom(field.FieldType) && !field.IsInitOnly && !field.IsLiteral)
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    }
}
