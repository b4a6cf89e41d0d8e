/*
 * Loads templates in two passes. ReadNode walks the JSON tree, filling one pre-order node list and
 * setting aside each "components" value, and ReadComponents compiles those values once every node
 * exists. Load and Preload both go through Read, which caches its outcome under the path, failures
 * included. Mistakes in a single property or component go to ContentLibrary.Fail with that piece
 * left out, while a ContentException that reaches Read discards the whole template.
 */
using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Content.Binding;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Mathematics;

namespace Kurokage.Engine.Content;

/// <summary>Reads content/Resources/&lt;path&gt;.json into compiled templates, once per path.</summary>
internal sealed class TemplateLoader
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    /// <summary>
    /// A null entry means the path was tried and gave no template, which differs from having no
    /// entry. Keys are compared by case, so "Enemy" and "enemy" are two entries.
    /// </summary>
    private readonly Dictionary<string, ObjectTemplate?> _cache = new(StringComparer.Ordinal);

    public TemplateLoader(ContentLibrary content)
    {
        _content = content;
        _folder = Path.Combine(content.Root, "Resources");
    }

    public ObjectTemplate? Load(string path)
    {
        var reported = false;
        if (!_cache.TryGetValue(path, out var template))
        {
            template = Read(path, out reported);
        }
        // A cached null is logged again at each Load; only the call that has just reported a
        // malformed file stays quiet.
        if (template is null && !reported)
        {
            EngineConsole.Log("Resource not found: " + path);
        }
        return template;
    }

    /// <summary>
    /// Fills the cache ahead of use but passes over paths without a file, so a missing one is
    /// neither logged nor cached as null until Load asks for it.
    /// </summary>
    public void Preload(string path)
    {
        if (!_cache.ContainsKey(path) && ContentPath.Resolve(_folder, path + ".json") is { } file && File.Exists(file))
        {
            _ = Read(path, out _);
        }
    }

    /// <param name="reported">Set when a malformed file was already reported, so that it costs one line, not two.</param>
    private ObjectTemplate? Read(string path, out bool reported)
    {
        reported = false;
        var file = ContentPath.Resolve(_folder, path + ".json");
        if (file is null || !File.Exists(file))
        {
            _cache[path] = null;
            return null;
        }
        var shownAs = "Resources/" + path + ".json";
        try
        {
            // The elements held in pending point into this document, so the components must be
            // compiled before it is disposed at the end of the block.
            using var document = JsonFile.Read(file, shownAs);
            var nodes = new List<TemplateNode>();
            var pending = new List<(TemplateNode Node, JsonElement Components)>();
            ReadNode(document.RootElement, nodes, pending, shownAs);
            var template = new ObjectTemplate(path, [.. nodes]);
            // Cached before its fields compile, so templates that name each other (or themselves) load.
            _cache[path] = template;
            foreach (var (node, components) in pending)
            {
                node.Components = ReadComponents(components, node, template, shownAs);
            }
            return template;
        }
        catch (ContentException error)
        {
            // Overwrites the entry made before the components compiled, so that later loads do not
            // get a half-filled template.
            _cache[path] = null;
            reported = true;
            _content.Fail(error.Message);
            return null;
        }
    }

    private TemplateNode ReadNode(JsonElement json, List<TemplateNode> nodes, List<(TemplateNode, JsonElement)> pending, string shownAs)
    {
        // A missing name throws instead of being reported here, because no handler below Read
        // catches it: one nameless child rejects the whole file.
        if (json.ValueKind != JsonValueKind.Object || JsonFile.String(json, "name") is not { } name)
        {
            throw new ContentException($"{shownAs}: every object needs a \"name\"");
        }
        // The index is the list's count before the node is added, so it equals the node's
        // position. A root with children A and B, where A has a child C, gives root 0, A 1, C 2, B
        // 3. TemplateInstantiator relies on parents coming before their children.
        var node = new TemplateNode(name, nodes.Count);
        nodes.Add(node);
        foreach (var property in json.EnumerateObject())
        {
            if (property.Name == "children")
            {
                ReadChildren(node, property.Value, nodes, pending, shownAs);
                continue;
            }
            if (property.Name == "components")
            {
                // Compiled once the whole tree is known, so fields can name any object in it.
                pending.Add((node, property.Value));
                continue;
            }
            // Catching per property lets the message name the object and the property, and the
            // node keeps the value it had before.
            try
            {
                ReadNodeProperty(node, property);
            }
            catch (ContentException error)
            {
                _content.Fail($"{shownAs}: object '{name}', \"{property.Name}\": {error.Message}");
            }
        }
        return node;
    }

    private void ReadChildren(TemplateNode node, JsonElement json, List<TemplateNode> nodes, List<(TemplateNode, JsonElement)> pending, string shownAs)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            _content.Fail($"{shownAs}: object '{node.Name}': \"children\" must be a list of objects");
            return;
        }
        foreach (var child in json.EnumerateArray())
        {
            // The recursive call adds the child's whole subtree to the list before the next
            // sibling is read, which is what makes the order pre-order.
            node.Children.Add(ReadNode(child, nodes, pending, shownAs));
        }
    }

    private void ReadNodeProperty(TemplateNode node, JsonProperty property)
    {
        var value = property.Value;
        switch (property.Name)
        {
            // ReadNode has already taken the name; this case only keeps it from being rejected as
            // unknown.
            case "name":
                break;
            case "tag":
                node.Tag = Constant<string>(value) ?? SceneObject.Untagged;
                break;
            case "layer":
                var layer = Constant<int>(value);
                // Rejected here because the SceneObject.Layer setter would clamp without a word:
                // 40 would end up as layer 31.
                node.Layer = layer is >= 0 and <= 31 ? layer : throw new ContentException("layers are 0 to 31");
                break;
            case "active":
                node.Active = Constant<bool>(value);
                break;
            case "position":
                node.Position = Constant<Vector3>(value);
                break;
            case "rotation":
                node.Rotation = Rotations.Euler(Constant<Vector3>(value));
                break;
            case "scale":
                node.Scale = Constant<Vector3>(value);
                break;
            default:
                throw new ContentException("unknown object property (name, tag, layer, active, position, rotation, scale, components, children)");
        }
    }

    /// <summary>
    /// Returns the accepted components in file order. TemplateInstantiator.Build attaches them in
    /// this order and later matches assignments to components by index.
    /// </summary>
    private TemplateComponent[] ReadComponents(JsonElement json, TemplateNode node, ObjectTemplate template, string shownAs)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            _content.Fail($"{shownAs}: object '{node.Name}': \"components\" must be a list");
            return [];
        }
        var components = new List<TemplateComponent>();
        foreach (var entry in json.EnumerateArray())
        {
            var typeName = entry.ValueKind == JsonValueKind.Object ? JsonFile.String(entry, "type") : null;
            if (typeName is null)
            {
                _content.Fail($"{shownAs}: object '{node.Name}': every component needs a \"type\"");
                continue;
            }
            var where = $"{shownAs}: object '{node.Name}', component {typeName}";
            var type = _content.Types.Find(typeName, out var unknown);
            if (type is null || !MemberMap.For(type).CanCreate)
            {
                // The lookup leaves its error null when it finds the class, so the second text
                // appears just for a class that exists but cannot be created.
                _content.Fail($"{where}: {unknown ?? "only a concrete class with a parameterless constructor can be added"}");
                continue;
            }
            var map = MemberMap.For(type);
            var assignments = Array.Empty<MemberAssignment>();
            foreach (var property in entry.EnumerateObject())
            {
                if (property.Name == "fields")
                {
                    // Passing the template lets a field refer to objects in the same tree. Errors
                    // come back field by field, and the component is still added with the
                    // assignments that were returned.
                    assignments = _content.Values.CompileMembers(property.Value, map, template, (field, error) => _content.Fail($"{where}, field '{field}': {error.Message}"));
                }
                else if (property.Name != "type")
                {
                    _content.Fail($"{where}: unknown component property \"{property.Name}\" (type, fields)");
                }
            }
            components.Add(new TemplateComponent(map, assignments));
        }
        return [.. components];
    }

    /// <summary>
    /// Compiles with no template, unlike component fields, so the result has to be a plain
    /// ConstantValue.
    /// </summary>
    private T Constant<T>(JsonElement json) => (T)((ConstantValue)_content.Values.Compile(json, typeof(T), null)).Value!;
}
