/*
 * Builds the JSON text that tells the engine where each sprite lies in its texture, and which
 * clips and tiles go with it. Write walks the packed textures in order, sprites first, then
 * animations, then tiles, appending to one builder through the small formatting helpers. Order and
 * number format are fixed, so equal input gives equal text. At least one texture is required,
 * because the first one supplies the texture name or the tiles.
 */
using System.Globalization;
using System.Text;

namespace Kurokage.ArtGen.Atlas;

/// <summary>
/// Writes the JSON index the engine reads next to each atlas PNG. Hand-written so the text is stable: one sprite,
/// clip or tile per line, invariant number format.
/// </summary>
internal static class AtlasIndexWriter
{
    /// <summary>
    /// The index of one texture, or of several under one name: then each sprite says which texture holds it, so
    /// content keeps naming sprites by the index ("Actors/Ninja/Idle/0") whichever texture they were packed into.
    /// </summary>
    public static string Write(IReadOnlyList<PackedAtlas> textures, int pixelsPerUnit)
    {
        // Decides where the texture name goes: once at the top for a single texture, or on every
        // sprite when there are several.
        var several = textures.Count > 1;
        var names = new HashSet<string>(StringComparer.Ordinal);
        var sb = new StringBuilder();
        sb.Append("{\n");
        if (!several)
        {
            sb.Append("  \"texture\": ").Append(Quote(TextureFile(textures[0]))).Append(",\n");
        }
        sb.Append("  \"pixelsPerUnit\": ").Append(pixelsPerUnit.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        sb.Append("  \"sprites\": [\n");
        // Empty before the first entry and a comma with line break after it, so no comma trails
        // the last one. Being non-empty later also tells that something was written.
        var separator = "";
        foreach (var atlas in textures)
        {
            var c = atlas.Content;
            for (var i = 0; i < c.Sprites.Count; i++)
            {
                var s = c.Sprites[i];
                // AtlasContent refuses duplicates only within itself, so names repeated across
                // textures must be caught here; a lookup by name would be ambiguous.
                if (!names.Add(s.Name))
                {
                    throw new InvalidOperationException($"sprite {s.Name} is in two textures of one index");
                }
                // Rects run parallel to Sprites, hence the loop by index.
                var r = atlas.Rects[i];
                sb.Append(separator).Append("    { \"name\": ").Append(Quote(s.Name));
                if (several)
                {
                    sb.Append(", \"texture\": ").Append(Quote(TextureFile(atlas)));
                }
                sb.Append(", \"x\": ").Append(Int(r.X)).Append(", \"y\": ").Append(Int(r.Y))
                  .Append(", \"w\": ").Append(Int(r.W)).Append(", \"h\": ").Append(Int(r.H))
                  .Append(", \"pivotX\": ").Append(Num(s.PivotX)).Append(", \"pivotY\": ").Append(Num(s.PivotY))
                  .Append(" }");
                separator = ",\n";
            }
        }
        sb.Append(separator.Length > 0 ? "\n" : "").Append("  ],\n");
        sb.Append("  \"animations\": [\n");
        separator = "";
        foreach (var atlas in textures)
        {
            foreach (var a in atlas.Content.Animations)
            {
                sb.Append(separator).Append("    { \"name\": ").Append(Quote(a.Name))
                  .Append(", \"fps\": ").Append(Int(a.Fps))
                  .Append(", \"loop\": ").Append(a.Loop ? "true" : "false")
                  .Append(", \"frames\": [");
                for (var f = 0; f < a.Frames.Count; f++)
                {
                    sb.Append(f > 0 ? ", " : "").Append(Quote(a.Frames[f]));
                }
                sb.Append("] }");
                separator = ",\n";
            }
        }
        // No comma yet, because the tiles section that may follow is optional and brings its own.
        sb.Append(separator.Length > 0 ? "\n" : "").Append("  ]");
        // Throwing this late does no harm, as the text built so far is dropped with the builder.
        if (several && textures.Any(t => t.Content.Tiles.Count > 0))
        {
            throw new InvalidOperationException("a tileset is one texture: tiles cannot be spread over several");
        }
        var tiles = textures[0].Content.Tiles;
        if (tiles.Count > 0)
        {
            sb.Append(",\n  \"tiles\": [\n");
            for (var i = 0; i < tiles.Count; i++)
            {
                sb.Append("    { \"name\": ").Append(Quote(tiles[i].Name)).Append(", \"id\": ").Append(Int(tiles[i].Id))
                  .Append(" }").Append(i + 1 < tiles.Count ? ",\n" : "\n");
            }
            sb.Append("  ]");
        }
        sb.Append("\n}\n");
        return sb.ToString();
    }

    private static string TextureFile(PackedAtlas atlas) => atlas.Content.Name + ".png";

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// At most four decimals and at least one: 0 becomes 0.0, 0.5 stays 0.5 and a third becomes
    /// 0.3333.
    /// </summary>
    private static string Num(double v) => Math.Round(v, 4).ToString("0.0###", CultureInfo.InvariantCulture);

    private static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (var ch in s)
        {
            _ = ch switch
            {
                '"' => sb.Append("\\\""),
                '\\' => sb.Append("\\\\"),
                < ' ' => sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture)),
                _ => sb.Append(ch),
            };
        }
        return sb.Append('"').ToString();
    }
}
