using System.Reflection;
using Kurokage.Engine;
using Kurokage.Game.Player;
using Kurokage.Game.Services;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Tests.Player;

/// <summary>
/// The game keeps its services and the ninja in class fields, as the running game wants; between tests those fields
/// would still point into the last test's world. Clearing every such field, and the few class-level values a run of
/// the app counts with, puts the game back to a fresh start.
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
        GameOverScreen.continues = 3;
        MissionScreen.showedScreen.Clear();
        PlayServicesController.loginSuccess = false;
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
