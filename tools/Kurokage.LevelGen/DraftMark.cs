using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Kurokage.LevelGen;

/// <summary>
/// The generator's signature on a map it wrote: a map property holding a hash of the file's own text. A map whose
/// text still matches its signature is an untouched draft the generator may write again; a map saved from Tiled with
/// any change, or with the property removed, belongs to its designer and is never overwritten.
/// </summary>
internal static partial class DraftMark
{
    public const string Property = "draft";

    /// <summary>What the property holds before the hash is known; the hash is taken over the text with this in place.</summary>
    public const string Unsigned = "unsigned";

    public static string Sign(string json)
    {
        var match = MarkPattern().Match(json);
        if (!match.Success || match.Groups["hash"].Value != Unsigned)
        {
            throw new InvalidOperationException("the map has no unsigned draft mark to sign");
        }
        return Replace(json, match, Hash(json));
    }

    public static bool IsUntouchedDraft(string json)
    {
        var match = MarkPattern().Match(json);
        return match.Success && match.Groups["hash"].Value == Hash(Replace(json, match, Unsigned));
    }

    private static string Replace(string json, Match match, string hash)
    {
        var value = match.Groups["hash"];
        return string.Concat(json.AsSpan(0, value.Index), hash, json.AsSpan(value.Index + value.Length));
    }

    private static string Hash(string json) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json.ReplaceLineEndings("\n"))))[..16];

    [GeneratedRegex("""
        "name":\s*"draft",\s*"type":\s*"string",\s*"value":\s*"(?<hash>[^"]*)"
        """)]
    private static partial Regex MarkPattern();
}
