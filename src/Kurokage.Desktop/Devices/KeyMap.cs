using Kurokage.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Kurokage.Desktop.Devices;

/// <summary>Each of the game's keys and the MonoGame key it reads, matched by name once at start-up.</summary>
internal static class KeyMap
{
    /// <summary>Indexed by <see cref="Key"/>; <see cref="Key.None"/> reads nothing.</summary>
    public static IReadOnlyList<XnaKeys> ToXna { get; } = Build();

    private static XnaKeys[] Build()
    {
        var keys = Enum.GetValues<Key>();
        var map = new XnaKeys[keys.Length];
        foreach (var key in keys)
        {
            map[(int)key] = key switch
            {
                Key.None => XnaKeys.None,
                Key.Backspace => XnaKeys.Back,
                _ => Enum.TryParse<XnaKeys>(key.ToString(), out var xna)
                    ? xna
                    : throw new InvalidOperationException($"Key {key} has no MonoGame key of the same name"),
            };
        }
        return map;
    }
}
