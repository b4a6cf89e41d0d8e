/*
 * Finds the atlas for a full sprite name and builds it from its JSON index on first use. AtlasOf
 * splits the name and passes the first part to Atlas, which caches whatever Read returns, null
 * included, so a missing or malformed index is tried only once. Read fills a SpriteAtlas with
 * sprites, then tiles, then animations, and that order matters because animations look up their
 * frames among the sprites. A bad entry is reported through the content library and left out,
 * while an index that cannot be read as a whole gives no atlas.
 */
using System.Numerics;
using System.Text.Json;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Content;

/// <summary>
/// Atlases by name, read from content/Sprites/&lt;Atlas&gt;.json the first time one of their names is asked for. An
/// index may spread its sprites over several textures (each sprite then names its own), so content names a sprite
/// by what it is, not by which texture a level loads it from.
/// </summary>
internal sealed class AtlasLibrary
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    /// <summary>
    /// A null value records a name already tried without success. Names are compared by exact case.
    /// </summary>
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);

    public AtlasLibrary(ContentLibrary content)
    {
        _content = content;
        // Root is read here, so the content library must have set it before it creates this
        // object.
        _folder = Path.Combine(content.Root, "Sprites");
    }

    /// <summary>Splits "Actors/Ninja/Idle/0" into its atlas ("Actors") and the name inside it ("Ninja/Idle/0").</summary>
    public SpriteAtlas? AtlasOf(string fullName, out string localName)
    {
        var slash = fullName.IndexOf('/');
        // Covers both a missing slash (-1) and a leading one (0): "Idle" and "/Idle" name no
        // atlas.
        if (slash <= 0)
        {
            localName = string.Empty;
            return null;
        }
        localName = fullName[(slash + 1)..];
        return Atlas(fullName[..slash]);
    }

    public SpriteAtlas? Atlas(string name)
    {
        if (!_atlases.TryGetValue(name, out var atlas))
        {
            atlas = Read(name);
            _atlases[name] = atlas;
        }
        return atlas;
    }

    private SpriteAtlas? Read(string name)
    {
        var file = ContentPath.Resolve(_folder, name + ".json");
        // Both cases return null without a report, so it is up to the caller to notice an unknown
        // atlas.
        if (file is null || !File.Exists(file))
        {
            return null;
        }
        var shownAs = "Sprites/" + name + ".json";
        try
        {
            // The JsonElements passed to the helpers are valid only until this document is
            // disposed on return, so nothing may hold on to them.
            using var document = JsonFile.Read(file, shownAs);
            var root = document.RootElement;
            // An index over several textures names the texture of each sprite instead of one for all.
            var atlas = new SpriteAtlas(name, JsonFile.String(root, "texture"), JsonFile.Float(root, "pixelsPerUnit", SpriteAtlas.TileSize));
            foreach (var entry in JsonFile.List(root, "sprites"))
            {
                ReadSprite(atlas, entry, shownAs);
            }
            foreach (var entry in JsonFile.List(root, "tiles"))
            {
                var tileName = JsonFile.String(entry, "name");
                var id = JsonFile.Int(entry, "id", -1);
                // A missing id defaults to -1 and is refused here, while 0 is a valid id.
                if (tileName is null || id < 0)
                {
                    _content.Fail($"{shownAs}: every tile needs a \"name\" and an \"id\"");
                    continue;
                }
                atlas.NameTile(tileName, id);
            }
            foreach (var entry in JsonFile.List(root, "animations"))
            {
                ReadAnimation(atlas, entry, shownAs);
            }
            return atlas;
        }
        catch (ContentException error)
        {
            // Drops the whole atlas, including entries already read, because the partly filled
            // object is not returned.
            _content.Fail(error.Message);
            return null;
        }
    }

    private void ReadSprite(SpriteAtlas atlas, JsonElement entry, string shownAs)
    {
        var spriteName = JsonFile.String(entry, "name");
        var w = JsonFile.Int(entry, "w", 0);
        var h = JsonFile.Int(entry, "h", 0);
        // A missing width or height defaults to 0 and so fails the same test as a bad one.
        if (spriteName is null || w <= 0 || h <= 0)
        {
            _content.Fail($"{shownAs}: every sprite needs a \"name\" and a positive \"w\" and \"h\"");
            return;
        }
        // The sprite's own texture wins over the one the index names for all; only when both are
        // absent is the sprite refused.
        if ((JsonFile.String(entry, "texture") ?? atlas.Texture) is not { } texture)
        {
            _content.Fail($"{shownAs}: sprite '{spriteName}' has no \"texture\", and the index names none for all");
            return;
        }
        var pivot = new Vector2(JsonFile.Float(entry, "pivotX", 0.5f), JsonFile.Float(entry, "pivotY", 0.5f));
        // The key is the name inside the atlas ("Ninja/Idle/0"), while the sprite itself carries
        // the full name ("Actors/Ninja/Idle/0").
        atlas.Sprites[spriteName] = new Sprite(
            atlas.Name + "/" + spriteName,
            texture,
            JsonFile.Int(entry, "x", 0),
            JsonFile.Int(entry, "y", 0),
            w,
            h,
            pivot,
            atlas.PixelsPerUnit);
    }

    private void ReadAnimation(SpriteAtlas atlas, JsonElement entry, string shownAs)
    {
        var animationName = JsonFile.String(entry, "name");
        if (animationName is null || !entry.TryGetProperty("frames", out var frameNames) || frameNames.ValueKind != JsonValueKind.Array)
        {
            _content.Fail($"{shownAs}: every animation needs a \"name\" and a list of \"frames\"");
            return;
        }
        var frames = new List<Sprite>(frameNames.GetArrayLength());
        foreach (var frameName in frameNames.EnumerateArray())
        {
            // The kind is tested first because GetString throws on a number or an object; such a
            // frame counts as unknown instead.
            var frame = frameName.ValueKind == JsonValueKind.String ? atlas.FindSprite(frameName.GetString()!) : null;
            if (frame is null)
            {
                _content.Fail($"{shownAs}: animation '{animationName}' has an unknown frame {frameName}");
                // Only this frame is lost: an animation of four frames with one unknown plays the
                // other three.
                continue;
            }
            frames.Add(frame);
        }
        var fps = JsonFile.Float(entry, "fps", 12f);
        // Tested after the loop, so that an animation whose frames were all unknown is refused as
        // well as one with an empty list.
        if (frames.Count == 0 || fps <= 0f)
        {
            _content.Fail($"{shownAs}: animation '{animationName}' needs frames and a positive fps");
            return;
        }
        // Animator states are named like their clips, so a clip takes the last part of its name ("Ninja/Idle" → "Idle").
        var clipName = animationName[(animationName.LastIndexOf('/') + 1)..];
        // Stored under the full name, so "Ninja/Idle" and "Samurai/Idle" stay apart although both
        // clips are called "Idle".
        atlas.Animations[animationName] = new AnimationClip(clipName, frames, fps, JsonFile.Bool(entry, "loop", true));
    }
}
