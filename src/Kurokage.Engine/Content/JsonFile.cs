/*
 * Opens content files and reads optional properties from the parsed elements. Read turns parse and
 * file access errors into ContentException, while the property readers do not throw for a missing
 * or wrongly typed property but return null, an empty enumerator or the caller's fallback.
 */
using System.Text.Json;

namespace Kurokage.Engine.Content;

/// <summary>Reads content JSON (comments and trailing commas allowed, as hand-edited files have them).</summary>
internal static class JsonFile
{
    /// <summary>
    /// Nesting beyond MaxDepth raises JsonException, so Read reports such a file as malformed.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
    };

    /// <summary>Parses the file; a malformed one throws <see cref="ContentException"/> naming it.</summary>
    public static JsonDocument Read(string file, string shownAs)
    {
        try
        {
            // The caller owns the returned document and must dispose it only after it has finished
            // with the elements, which read from its memory.
            return JsonDocument.Parse(File.ReadAllBytes(file), Options);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{shownAs}: malformed JSON: {error.Message}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{shownAs}: cannot be read: {error.Message}", error);
        }
    }

    /// <summary>The entries of an optional list property; nothing when it is missing or not a list.</summary>
    public static JsonElement.ArrayEnumerator List(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? list.EnumerateArray()
            : default;

    /// <summary>
    /// The object test has to come first, because TryGetProperty throws when called on any other
    /// kind of element.
    /// </summary>
    public static string? String(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// A number that is fractional or too large also yields the fallback: 2.5 is not rounded.
    /// </summary>
    public static int Int(JsonElement obj, string name, int fallback) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : fallback;

    public static float Float(JsonElement obj, string name, float fallback) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number ? value.GetSingle() : fallback;

    public static bool Bool(JsonElement obj, string name, bool fallback) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : fallback;
}
