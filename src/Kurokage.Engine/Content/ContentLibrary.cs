using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content.Binding;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Content;

/// <summary>
/// Everything the content folder holds, by name: object templates (Resources/), sprites, animations and tiles
/// (Sprites/), sound clips (Audio/) and physics materials (Resources/Materials/). Each is read the first time it is
/// asked for and kept. A missing one is null with one console line; a malformed file throws in strict mode (tests)
/// and is reported and skipped otherwise (the game).
/// </summary>
public sealed class ContentLibrary
{
    private readonly TemplateLoader _templates;
    private readonly AtlasLibrary _atlases;
    private readonly AudioLibrary _audio;
    private readonly MaterialLibrary _materials;

    public ContentLibrary(string root, TypeRegistry types, bool strict = false)
    {
        Root = root;
        Types = types;
        Strict = strict;
        Values = new ValueCompiler(this);
        _templates = new TemplateLoader(this);
        _atlases = new AtlasLibrary(this);
        _audio = new AudioLibrary(this);
        _materials = new MaterialLibrary(this);
    }

    /// <summary>Folder holding Resources/, Scenes/, Sprites/ and Audio/.</summary>
    public string Root { get; }

    /// <summary>Component classes that templates and scenes may name.</summary>
    public TypeRegistry Types { get; }

    /// <summary>When set, an unknown component, field or malformed file throws <see cref="ContentException"/>.</summary>
    public bool Strict { get; set; }

    internal ValueCompiler Values { get; }

    /// <summary>The template at content/Resources/&lt;path&gt;.json, e.g. "Game/GameManager".</summary>
    public ObjectTemplate? LoadTemplate(string path) => _templates.Load(path);

    /// <summary>Reads and compiles a template ahead of its use; a missing one says nothing until it is asked for.</summary>
    internal void PreloadTemplate(string path) => _templates.Preload(path);

    /// <summary>A sprite by "&lt;Atlas&gt;/&lt;sprite name&gt;", e.g. "Actors/Ninja/Idle/0"; named tiles count as sprites.</summary>
    public Sprite? GetSprite(string name)
    {
        var sprite = _atlases.AtlasOf(name, out var local)?.FindSprite(local);
        if (sprite is null)
        {
            EngineConsole.Log("Sprite not found: " + name);
        }
        return sprite;
    }

    /// <summary>An animation by "&lt;Atlas&gt;/&lt;animation name&gt;", e.g. "Actors/Ninja/Idle".</summary>
    public AnimationClip? GetAnimation(string name)
    {
        var clip = _atlases.AtlasOf(name, out var local)?.Animations.GetValueOrDefault(local);
        if (clip is null)
        {
            EngineConsole.Log("Animation not found: " + name);
        }
        return clip;
    }

    /// <summary>The sprite of tile <paramref name="id"/> of a theme atlas used as a tileset.</summary>
    public Sprite? GetTile(string atlas, int id)
    {
        var tile = _atlases.Atlas(atlas)?.Tile(id);
        if (tile is null)
        {
            EngineConsole.Log($"Tile not found: {atlas}/#{id}");
        }
        return tile;
    }

    /// <summary>A sound by its name in content/Audio/index.json, e.g. "Sfx/Jump".</summary>
    public AudioClip? GetAudioClip(string name) => _audio.Get(name);

    /// <summary>The shared physics material content/Resources/Materials/&lt;name&gt;.json.</summary>
    public PhysicsMaterial? GetPhysicsMaterial(string name) => _materials.Get(name);

    internal SpriteAtlas? FindAtlas(string atlas) => _atlases.Atlas(atlas);

    /// <summary>Builds the tree inactive with its fields bound, then activates it: creation hooks run before this returns.</summary>
    internal SceneObject? Instantiate(ObjectTemplate? template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (template is null)
        {
            return null;
        }
        var nodes = TemplateInstantiator.Build(template, World.Current.Scenes.ActiveScene, parent, position, rotation);
        TemplateInstantiator.Activate(template, nodes);
        return nodes[0];
    }

    /// <summary>Reports a content error: thrown in strict mode, one console line otherwise.</summary>
    internal void Fail(string message)
    {
        if (Strict)
        {
            throw new ContentException(message);
        }
        EngineConsole.Log(message);
    }
}
