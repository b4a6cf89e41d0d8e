using System.Globalization;
using System.Text;

namespace Kurokage.ArtGen.Atlas;

/// <summary>
/// Writes the JSON index the engine reads next to each atlas PNG. Hand-written so the text is stable: one sprite,
/// clip or tile per line, invariant number format.
/// </summary>
internal static class AtlasIndexWriter
{
    public static string Write(PackedAtlas atlas, string textureFile, int pixelsPerUnit)
    {
        var c = atlas.Content;
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"texture\": ").Append(Quote(textureFile)).Append(",\n");
        sb.Append("  \"pixelsPerUnit\": ").Append(pixelsPerUnit.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        sb.Append("  \"sprites\": [\n");
        for (var i = 0; i < c.Sprites.Count; i++)
        {
            var s = c.Sprites[i];
            var r = atlas.Rects[i];
            sb.Append("    { \"name\": ").Append(Quote(s.Name))
              .Append(", \"x\": ").Append(Int(r.X)).Append(", \"y\": ").Append(Int(r.Y))
              .Append(", \"w\": ").Append(Int(r.W)).Append(", \"h\": ").Append(Int(r.H))
              .Append(", \"pivotX\": ").Append(Num(s.PivotX)).Append(", \"pivotY\": ").Append(Num(s.PivotY))
              .Append(" }").Append(i + 1 < c.Sprites.Count ? ",\n" : "\n");
        }
        sb.Append("  ],\n");
        sb.Append("  \"animations\": [\n");
        for (var i = 0; i < c.Animations.Count; i++)
        {
            var a = c.Animations[i];
            sb.Append("    { \"name\": ").Append(Quote(a.Name))
              .Append(", \"fps\": ").Append(Int(a.Fps))
              .Append(", \"loop\": ").Append(a.Loop ? "true" : "false")
              .Append(", \"frames\": [");
            for (var f = 0; f < a.Frames.Count; f++)
            {
                sb.Append(f > 0 ? ", " : "").Append(Quote(a.Frames[f]));
            }
            sb.Append("] }").Append(i + 1 < c.Animations.Count ? ",\n" : "\n");
        }
        sb.Append("  ]");
        if (c.Tiles.Count > 0)
        {
            sb.Append(",\n  \"tiles\": [\n");
            for (var i = 0; i < c.Tiles.Count; i++)
            {
                sb.Append("    { \"name\": ").Append(Quote(c.Tiles[i].Name)).Append(", \"id\": ").Append(Int(c.Tiles[i].Id))
                  .Append(" }").Append(i + 1 < c.Tiles.Count ? ",\n" : "\n");
            }
            sb.Append("  ]");
        }
        sb.Append("\n}\n");
        return sb.ToString();
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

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
