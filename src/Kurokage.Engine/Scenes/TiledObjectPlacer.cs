using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Content;
using Kurokage.Engine.Content.Binding;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// The objects of Tiled object layers. An object's class is the resource path of its template; its
/// custom properties "Component.field" (or "Child/Path:Component.field") override fields before it is activated; a
/// property of Tiled type "object" refers to another object of the map.
/// </summary>
internal sealed class TiledObjectPlacer
{
    private readonly ContentLibrary _content;
    private readonly Scene _scene;
    private readonly string _shownAs;
    private readonly float _mapHeight;
    private readonly Dictionary<int, SceneObject> _byId = [];

    public TiledObjectPlacer(ContentLibrary content, Scene scene, string shownAs, float mapHeight)
    {
        _content = content;
        _scene = scene;
        _shownAs = shownAs;
        _mapHeight = mapHeight;
    }

    /// <summary>Builds one Tiled object, inactive; null when its template is missing.</summary>
    public PlacedObject? Place(JsonElement source, Vector2 offset)
    {
        var id = JsonFile.Int(source, "id", 0);
        var name = JsonFile.String(source, "name") ?? string.Empty;
        var where = $"{_shownAs}: object {id}{(name.Length > 0 ? " '" + name + "'" : string.Empty)}";
        if (source.TryGetProperty("template", out _))
        {
            _content.Fail(where + ": Tiled object templates are not read; give the object a class instead");
            return null;
        }
        // Tiled 1.8 and 1.10+ keep the object's class in "type"; 1.9 alone called it "class".
        var resourcePath = JsonFile.String(source, "type") is { Length: > 0 } type ? type : JsonFile.String(source, "class") ?? string.Empty;
        var (position, rotation, size) = Pose(source, offset);
        SceneObject[] nodes;
        ObjectTemplate? template = null;
        if (resourcePath.Length == 0)
        {
            nodes = [new SceneObject(name.Length > 0 ? name : "Object " + id, _scene, active: false)];
            nodes[0].Transform.Position = position;
            nodes[0].Transform.Rotation = rotation;
        }
        else
        {
            template = _content.LoadTemplate(resourcePath);
            if (template is null)
            {
                return null;
            }
            nodes = TemplateInstantiator.Build(template, _scene, null, position, rotation);
            if (name.Length > 0)
            {
                nodes[0].Name = name;
            }
            if (size is { } rectangle && nodes[0].GetComponent<BoxCollider>() is { } box)
            {
                box.size = rectangle;
            }
        }
        AddPathPoints(source, nodes[0], position, rotation);
        _byId[id] = nodes[0];
        return new PlacedObject(nodes, template, JsonFile.Bool(source, "visible", true), source, where);
    }

    /// <summary>Applies an object's field overrides; every object of the map exists by now, so references resolve.</summary>
    public void ApplyOverrides(PlacedObject placed)
    {
        foreach (var property in TiledProperty.ReadAll(placed.Source))
        {
            try
            {
                Override(placed, property);
            }
            catch (ContentException error)
            {
                _content.Fail($"{placed.Where}, property '{property.Name}': {error.Message}");
            }
        }
    }

    private void Override(PlacedObject placed, TiledProperty property)
    {
        var key = property.Name;
        var target = placed.Nodes[0];
        var colon = key.IndexOf(':');
        if (colon >= 0)
        {
            var node = placed.Template?.Root.Find(key[..colon]) ?? throw new ContentException($"no object at path '{key[..colon]}' in its template");
            target = placed.Nodes[node.Index];
            key = key[(colon + 1)..];
        }
        var dot = key.IndexOf('.');
        if (dot <= 0)
        {
            throw new ContentException("overrides are named Component.field");
        }
        var type = _content.Types.Find(key[..dot], out var unknown) ?? throw new ContentException(unknown!);
        var component = NodeReference.Resolve(target, type) as Component ?? throw new ContentException($"'{target.Name}' has no {type.Name}");
        var member = MemberMap.For(component.GetType()).Find(key[(dot + 1)..]) ?? throw new ContentException($"{type.Name} has no field '{key[(dot + 1)..]}'");
        MemberAssignment.ApplyAll([new MemberAssignment(member, ValueFor(property, member.Type, placed.Template))], component, placed.Nodes);
    }

    private ValueSource ValueFor(TiledProperty property, Type type, ObjectTemplate? scope)
    {
        var value = property.Value;
        switch (property.Type)
        {
            case "object":
                return new ConstantValue(Referenced(value, type));
            case "color" when type == typeof(ColorRgba):
                return new ConstantValue(ColorText.ParseArgb(TextOf(value)) ?? throw new ContentException($"'{value}' is not a colour"));
            case "string" or "file" when type != typeof(string) && TextOf(value) is ['[' or '{', ..] text:
                return CompileJsonText(text, type, scope);
            default:
                return _content.Values.Compile(value, type, scope);
        }
    }

    private static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;

    // Tiled has no list or vector properties: those are written as JSON text in a string property.
    private ValueSource CompileJsonText(string text, Type type, ObjectTemplate? scope)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return _content.Values.Compile(document.RootElement, type, scope);
        }
        catch (JsonException error)
        {
            throw new ContentException("malformed JSON: " + error.Message);
        }
    }

    private object? Referenced(JsonElement value, Type type)
    {
        if (!NodeReference.IsReferenceKind(type))
        {
            throw new ContentException($"an object reference cannot be stored in a {type.Name} field");
        }
        var id = value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw new ContentException("expected an object id");
        if (id == 0)
        {
            return null;
        }
        var referenced = _byId.GetValueOrDefault(id) ?? throw new ContentException($"no object with id {id} in the map");
        return NodeReference.Resolve(referenced, type) ?? throw new ContentException($"object {id} has no {type.Name}");
    }

    /// <summary>
    /// A polyline's or polygon's vertices become empty children named "Point 0", "Point 1"… in order, after the
    /// template's own children: the way points of a path drawn in the editor.
    /// </summary>
    private void AddPathPoints(JsonElement source, SceneObject owner, Vector3 origin, Quaternion rotation)
    {
        if (!source.TryGetProperty("polyline", out var points) && !source.TryGetProperty("polygon", out points))
        {
            return;
        }
        if (points.ValueKind != JsonValueKind.Array)
        {
            _content.Fail($"{_shownAs}: object {JsonFile.Int(source, "id", 0)}: its points are not a list");
            return;
        }
        var index = 0;
        foreach (var vertex in points.EnumerateArray())
        {
            // Vertices are pixels from the object's origin, y down, turned with the object.
            var offset = new Vector3(JsonFile.Float(vertex, "x", 0f), -JsonFile.Float(vertex, "y", 0f), 0f) / TiledMapBuilder.TileSize;
            var point = new SceneObject("Point " + index++, owner.Transform);
            point.Transform.Position = origin + Vector3.Transform(offset, rotation);
            point.SetActive(true);
        }
    }

    /// <summary>
    /// Tiled pixels (y down from the map's top-left) to world units (y up from its bottom-left). A point stays a point;
    /// a rectangle (or tile object) is placed at its centre, which Tiled's clockwise rotation turns about the corner.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, Vector2? Size) Pose(JsonElement source, Vector2 offset)
    {
        var x = JsonFile.Float(source, "x", 0f) + offset.X;
        var y = JsonFile.Float(source, "y", 0f) + offset.Y;
        var width = JsonFile.Float(source, "width", 0f);
        var height = JsonFile.Float(source, "height", 0f);
        var degrees = JsonFile.Float(source, "rotation", 0f);
        Vector2? size = null;
        if (!JsonFile.Bool(source, "point", false) && width > 0f && height > 0f)
        {
            // A tile object hangs from its bottom-left corner, any other shape from its top-left.
            var towardsCentre = new Vector2(width / 2f, source.TryGetProperty("gid", out _) ? -height / 2f : height / 2f);
            var radians = degrees * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            x += (towardsCentre.X * cos) - (towardsCentre.Y * sin);
            y += (towardsCentre.X * sin) + (towardsCentre.Y * cos);
            size = new Vector2(width, height) / TiledMapBuilder.TileSize;
        }
        var position = new Vector3(x / TiledMapBuilder.TileSize, _mapHeight - (y / TiledMapBuilder.TileSize), 0f);
        return (position, Rotations.Euler(0f, 0f, -degrees), size);
    }
}
