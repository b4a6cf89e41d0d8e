using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Scenes;
using Kurokage.Engine.UI;

namespace Kurokage.Desktop.Tests;

/// <summary>
/// A small scene built by code over TestData/content/Sprites/Fixture.png (64×32: a 16×16 block with a white mark
/// in its top-left corner at 0,0; a 32×32 checker tile at 16,0; a 16×16 soft blue glow at 48,0). It shows every way
/// the host draws a sprite: tiles, a mirrored, a rotated, a flashing and a scrolled one, and an additive glow; and
/// a UI canvas with a translucent panel, a title on it and the block as an icon.
/// </summary>
internal sealed class FixtureScenes : ISceneSource
{
    public const string Showcase = "Showcase";

    public static string ContentRoot { get; } = Path.Combine(AppContext.BaseDirectory, "TestData", "content");

    public static Sprite Block { get; } = new("Fixture/Block", "Fixture.png", 0, 0, 16, 16, new Vector2(0.5f, 0f), 32f);

    public static Sprite Tile { get; } = new("Fixture/Tile", "Fixture.png", 16, 0, 32, 32, Vector2.Zero, 32f);

    public static Sprite Glow { get; } = new("Fixture/Glow", "Fixture.png", 48, 0, 16, 16, new Vector2(0.5f, 0.5f), 32f);

    public bool Exists(string sceneName) => sceneName == Showcase;

    public void Populate(string sceneName, Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = new ColorRgba(0.16f, 0.12f, 0.28f);
        for (var x = -10; x < 10; x++)
        {
            Place(Tile, new Vector3(x, -5.625f, 0f));
        }
        Place(Block, new Vector3(-6f, -4.625f, 0f));
        Place(Block, new Vector3(-4f, -4.625f, 0f)).flipX = true;
        var rotated = Place(Block, new Vector3(-2f, -3f, 0f));
        rotated.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Place(Block, new Vector3(0f, -4.625f, 0f)).Material.FlashAmount = 0.8f;
        var big = Place(Block, new Vector3(3f, -4.625f, 0f));
        big.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        Place(Tile, new Vector3(6f, -1f, 0f)).Material.MainTextureOffset = new Vector2(0.25f, 0f);
        var glow = Place(Glow, new Vector3(-6f, -3f, 0f));
        glow.blend = BlendMode.Additive;
        glow.sortingOrder = 1;
        var canvas = new SceneObject("HUD").AddComponent<Canvas>();
        var panel = Element(canvas, "Panel", new Vector2(40f, 40f), new Vector2(400f, 80f)).SceneObject.AddComponent<UiImage>();
        panel.color = new ColorRgba(0f, 0f, 0f, 0.5f);
        var title = Element(panel, "Title", Vector2.Zero, new Vector2(400f, 80f)).SceneObject.AddComponent<UiText>();
        (title.text, title.fontSize, title.alignment) = ("Kurokage", 48f, TextAlignment.Center);
        Element(canvas, "Icon", new Vector2(1176f, 40f), new Vector2(64f, 64f)).SceneObject.AddComponent<UiImage>().sprite = Block;
    }

    /// <summary>A UI element placed by its top-left corner from its parent's top-left corner.</summary>
    private static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name);
        element.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = element.AddComponent<RectTransform>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
        return rect;
    }

    private static SpriteRenderer Place(Sprite sprite, Vector3 position)
    {
        var renderer = new SceneObject(sprite.Name).AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.Transform.Position = position;
        return renderer;
    }
}
