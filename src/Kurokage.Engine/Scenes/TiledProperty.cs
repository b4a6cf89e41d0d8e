/*
 * Turns the custom properties of a Tiled JSON element into a list and looks single values up in it
 * by name. ReadAll comes first; the typed getters search its list and give null or false when the
 * name is absent or the value has another JSON kind. Each Value still points into its
 * JsonDocument, so it must be read before that document is disposed.
 */
using System.Text.Json;

namespace Kurokage.Engine.Scenes;

/// <summary>A custom property of a Tiled map, layer or object: its name, Tiled type ("int", "object"...) and value.</summary>
internal readonly record struct TiledProperty(string Name, string Type, JsonElement Value)
{
    public static List<TiledProperty> ReadAll(JsonElement owner)
    {
        var properties = new List<TiledProperty>();
        if (owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty("properties", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
            {
                // An entry without a string name or without a value is skipped; one without a
                // string type counts as "string".
                if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("name", out var name)
                    && name.ValueKind == JsonValueKind.String && entry.TryGetProperty("value", out var value))
                {
                    var type = entry.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "string";
                    properties.Add(new TiledProperty(name.GetString()!, type, value));
                }
            }
        }
        return properties;
    }

    public static string? String(List<TiledProperty> properties, string name) =>
        Find(properties, name) is { Value.ValueKind: JsonValueKind.String } p ? p.Value.GetString() : null;

    /// <summary>
    /// A number that is not a whole int, such as 1.5, gives null.
    /// </summary>
    public static int? Int(List<TiledProperty> properties, string name) =>
        Find(properties, name) is { Value.ValueKind: JsonValueKind.Number } p && p.Value.TryGetInt32(out var i) ? i : null;

    public static bool Bool(List<TiledProperty> properties, string name) =>
        Find(properties, name) is { Value.ValueKind: JsonValueKind.True };

    private static TiledProperty? Find(List<TiledProperty> properties, string name)
    {
        // Names match case-sensitively, and the first of two equal names wins.
        foreach (var property in properties)
        {
            if (property.Name == name)
            {
                return property;
            }
        }
        return null;
    }
}
