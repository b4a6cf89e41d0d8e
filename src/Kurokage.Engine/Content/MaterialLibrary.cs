/*
 * Loads materials on first request and keeps the result by exact name. Get consults the dictionary
 * and calls Read on a miss; Read compiles the file's fields through the content library's
 * ValueCompiler and applies them to a new PhysicsMaterial.
 */
using Kurokage.Engine.Content.Binding;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;

namespace Kurokage.Engine.Content;

/// <summary>
/// Physics materials by name from content/Resources/Materials/&lt;name&gt;.json: one shared instance per name, so a
/// change made at run time reaches every collider that uses it.
/// </summary>
internal sealed class MaterialLibrary
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    private readonly Dictionary<string, PhysicsMaterial?> _materials = new(StringComparer.Ordinal);

    public MaterialLibrary(ContentLibrary content)
    {
        _content = content;
        _folder = Path.Combine(content.Root, "Resources", "Materials");
    }

    public PhysicsMaterial? Get(string name)
    {
        if (!_materials.TryGetValue(name, out var material))
        {
            material = Read(name);
            // Null is stored too, so a missing file is looked for once, though the line below is
            // logged on each request.
            _materials[name] = material;
        }
        if (material is null)
        {
            EngineConsole.Log("Physics material not found: " + name);
        }
        return material;
    }

    private PhysicsMaterial? Read(string name)
    {
        var file = ContentPath.Resolve(_folder, name + ".json");
        if (file is null || !File.Exists(file))
        {
            return null;
        }
        var shownAs = "Resources/Materials/" + name + ".json";
        try
        {
            using var document = JsonFile.Read(file, shownAs);
            var map = MemberMap.For(typeof(PhysicsMaterial));
            // Outside strict mode Fail only logs, so the bad field is skipped and the others still
            // apply.
            var assignments = _content.Values.CompileMembers(document.RootElement, map, null, (field, error) => _content.Fail($"{shownAs}, field '{field}': {error.Message}"));
            var material = new PhysicsMaterial { name = name };
            // No nodes are needed, because compiling without a scope cannot produce a
            // NodeReference.
            MemberAssignment.ApplyAll(assignments, material, []);
            return material;
        }
        catch (ContentException error)
        {
            // In strict mode this throws again, so Get stores nothing for the name.
            _content.Fail(error.Message);
            return null;
        }
    }
}
