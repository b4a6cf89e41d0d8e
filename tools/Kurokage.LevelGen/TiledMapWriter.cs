using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kurokage.LevelGen;

/// <summary>
/// Builds a Tiled map (orthogonal, 32 px tiles, one external tileset) as the editor itself would save it, signed as
/// the generator's draft (<see cref="DraftMark"/>).
/// </summary>
internal sealed class TiledMapWriter
{
    public const int TilePixels = 32;

    private readonly JsonArray _layers = [];
    private readonly JsonArray _objects = [];
    private int _nextObjectId = 1;

    public TiledMapWriter(int width, int height, string theme)
    {
        Width = width;
        Height = height;
        Theme = theme;
    }

    public int Width { get; }

    public int Height { get; }

    public string Theme { get; }

    /// <summary>Adds a tile layer; <paramref name="tiles"/> holds tile ids (−1 empty) from the top row down, as Tiled stores them.</summary>
    public void AddTileLayer(string name, int[] tiles, bool collision, int physicsLayer = 0, string tag = "Ground", string sortingLayer = "Default")
    {
        var data = new JsonArray();
        foreach (var id in tiles)
        {
            data.Add(id < 0 ? 0 : id + 1);
        }
        var properties = new JsonArray { Property("sortingLayer", "string", sortingLayer) };
        if (collision)
        {
            properties.Add(Property("collision", "bool", true));
            properties.Add(Property("physicsLayer", "int", physicsLayer));
            properties.Add(Property("tag", "string", tag));
        }
        _layers.Add(new JsonObject
        {
            ["data"] = data,
            ["height"] = Height,
            ["id"] = _layers.Count + 1,
            ["name"] = name,
            ["opacity"] = 1,
            ["properties"] = properties,
            ["type"] = "tilelayer",
            ["visible"] = true,
            ["width"] = Width,
            ["x"] = 0,
            ["y"] = 0,
        });
    }

    /// <summary>Adds an object at world coordinates (units, y up from the map's bottom); a zero size makes a point.</summary>
    public int AddObject(string name, string template, float x, float y, float width = 0, float height = 0, params (string Name, string Type, object Value)[] properties)
    {
        var id = _nextObjectId++;
        var props = new JsonArray();
        foreach (var (propertyName, type, value) in properties)
        {
            props.Add(Property(propertyName, type, value));
        }
        var point = width == 0 && height == 0;
        // Tiled keeps a rectangle's top-left corner, in pixels with y down.
        // "type" is where Tiled 1.8 and 1.10+ keep an object's class (1.9 alone wrote "class"; the game reads both).
        var obj = new JsonObject
        {
            ["height"] = height * TilePixels,
            ["id"] = id,
            ["name"] = name,
            ["rotation"] = 0,
            ["type"] = template,
            ["visible"] = true,
            ["width"] = width * TilePixels,
            ["x"] = (x - (width / 2)) * TilePixels,
            ["y"] = (Height - y - (height / 2)) * TilePixels,
        };
        if (point)
        {
            obj["point"] = true;
        }
        if (props.Count > 0)
        {
            obj["properties"] = props;
        }
        _objects.Add(obj);
        return id;
    }

    /// <summary>
    /// Adds a polyline (or, <paramref name="closed"/>, a polygon) through <paramref name="points"/> in world units; the
    /// object sits on the first point and Tiled keeps the others relative to it.
    /// </summary>
    public int AddPath(string name, string template, bool closed, (float X, float Y)[] points, params (string Name, string Type, object Value)[] properties)
    {
        var id = AddObject(name, template, points[0].X, points[0].Y, properties: properties);
        var obj = (JsonObject)_objects[^1]!;
        obj.Remove("point");
        var vertices = new JsonArray();
        foreach (var (x, y) in points)
        {
            vertices.Add(new JsonObject { ["x"] = (x - points[0].X) * TilePixels, ["y"] = (points[0].Y - y) * TilePixels });
        }
        obj[closed ? "polygon" : "polyline"] = vertices;
        return id;
    }

    public string ToJson()
    {
        var layers = new JsonArray();
        foreach (var layer in _layers)
        {
            layers.Add(layer!.DeepClone());
        }
        layers.Add(new JsonObject
        {
            ["draworder"] = "topdown",
            ["id"] = layers.Count + 1,
            ["name"] = "Objects",
            ["objects"] = _objects.DeepClone(),
            ["opacity"] = 1,
            ["type"] = "objectgroup",
            ["visible"] = true,
            ["x"] = 0,
            ["y"] = 0,
        });
        var map = new JsonObject
        {
            ["compressionlevel"] = -1,
            ["height"] = Height,
            ["infinite"] = false,
            ["layers"] = layers,
            ["nextlayerid"] = layers.Count + 1,
            ["nextobjectid"] = _nextObjectId,
            ["orientation"] = "orthogonal",
            ["properties"] = new JsonArray { Property(DraftMark.Property, "string", DraftMark.Unsigned), Property("theme", "string", Theme) },
            ["renderorder"] = "right-down",
            ["tiledversion"] = "1.10.2",
            ["tileheight"] = TilePixels,
            ["tilesets"] = new JsonArray { new JsonObject { ["firstgid"] = 1, ["source"] = "../Sprites/" + Theme + ".tsj" } },
            ["tilewidth"] = TilePixels,
            ["type"] = "map",
            ["version"] = "1.10",
            ["width"] = Width,
        };
        return DraftMark.Sign(CompactTileData(map.ToJsonString(new JsonSerializerOptions { WriteIndented = true })) + "\n");
    }

    // One map row per line keeps the files small and their diffs readable.
    private string CompactTileData(string json) => Regex.Replace(json, @"""data"": \[(?<cells>[\s\d,]*)\]", match =>
    {
        var cells = match.Groups["cells"].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var rows = new StringBuilder("\"data\": [");
        for (var i = 0; i < cells.Length; i++)
        {
            rows.Append(i % Width == 0 ? "\n        " : " ").Append(cells[i]).Append(i < cells.Length - 1 ? "," : string.Empty);
        }
        return rows.Append("\n      ]").ToString();
    });

    private static JsonObject Property(string name, string type, object value) => new()
    {
        ["name"] = name,
        ["type"] = type,
        ["value"] = value switch
        {
            bool flag => JsonValue.Create(flag),
            int number => JsonValue.Create(number),
            float real => JsonValue.Create(real),
            _ => JsonValue.Create(value.ToString()),
        },
    };
}
