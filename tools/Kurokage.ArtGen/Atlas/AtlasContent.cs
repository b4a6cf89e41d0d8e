using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Atlas;

/// <summary>Everything one atlas holds, in the order it was added (that order is what the JSON index lists).</summary>
internal sealed class AtlasContent(string name, string caption = "")
{
    public const int TileSize = 32;

    public string Name { get; } = name;

    /// <summary>What the atlas is, for the contact sheet's heading.</summary>
    public string Caption { get; } = caption;
    public List<SpriteImage> Sprites { get; } = [];
    public List<AnimationDef> Animations { get; } = [];
    public List<TileDef> Tiles { get; } = [];

    /// <summary>Tile pictures by id; they are placed on the grid, not packed.</summary>
    public List<(int Id, Bitmap Image)> TileImages { get; } = [];

    public void AddSprite(string name, Bitmap image, double pivotX = 0.5, double pivotY = 0)
    {
        if (Sprites.Exists(s => s.Name == name))
        {
            throw new InvalidOperationException($"sprite {name} added twice to {Name}");
        }
        Sprites.Add(new SpriteImage(name, image, pivotX, pivotY));
    }

    /// <summary>Adds the frames as sprites "<paramref name="name"/>/0", "/1" ... and a clip playing them.</summary>
    public void AddAnimation(string name, int fps, bool loop, IReadOnlyList<Bitmap> frames, double pivotX = 0.5, double pivotY = 0)
    {
        var names = new List<string>(frames.Count);
        for (var i = 0; i < frames.Count; i++)
        {
            var frameName = $"{name}/{i}";
            AddSprite(frameName, frames[i], pivotX, pivotY);
            names.Add(frameName);
        }
        AddClip(name, fps, loop, names);
    }

    /// <summary>A clip over sprites already added (a state that reuses another state's frames).</summary>
    public void AddClip(string name, int fps, bool loop, IReadOnlyList<string> frames)
    {
        if (Animations.Exists(a => a.Name == name))
        {
            throw new InvalidOperationException($"animation {name} added twice to {Name}");
        }
        Animations.Add(new AnimationDef(name, fps, loop, frames));
    }

    public AnimationDef Clip(string name) => Animations.Find(a => a.Name == name)
        ?? throw new InvalidOperationException($"no animation {name} in {Name}");

    public void AddTile(string name, int id, Bitmap image)
    {
        Tiles.Add(new TileDef(name, id));
        TileImages.Add((id, image));
    }
}
