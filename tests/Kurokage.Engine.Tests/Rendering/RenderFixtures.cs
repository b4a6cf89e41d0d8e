using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Rendering.Particles;

namespace Kurokage.Engine.Tests.Rendering;

/// <summary>Sprites, cameras and sprite objects for rendering tests, at the art's 32 pixels per unit.</summary>
internal static class RenderFixtures
{
    public static Sprite Sprite(int width = 32, int height = 32, float pivotX = 0.5f, float pivotY = 0.5f, string name = "s") =>
        new(name, "Test.png", 0, 0, width, height, new Vector2(pivotX, pivotY), 32f);

    public static Camera MainCamera(float x = 0f, float y = 0f)
    {
        var obj = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(x, y, -10f);
        return obj.AddComponent<Camera>();
    }

    public static SpriteRenderer SpriteAt(float x, float y, Sprite? sprite = null, string name = "sprite")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite ?? Sprite();
        return renderer;
    }
}

/// <summary>Writes the visibility hooks its object receives into a journal.</summary>
internal sealed class VisibilityProbe : Component
{
    public List<string> Journal { get; } = [];

    protected internal override void OnBecameVisible() => Journal.Add("visible");

    protected internal override void OnBecameInvisible() => Journal.Add("invisible");
}

/// <summary>Stands in for the physics world: one endless floor along y = 0, on the ground object's layer.</summary>
internal sealed class FloorAtZero(SceneObject ground) : IParticleCollisions
{
    public bool Cast(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int layerMask,
        out Vector2 point,
        out Vector2 normal,
        [NotNullWhen(true)] out SceneObject? other)
    {
        var end = origin + (direction * distance);
        point = new Vector2(origin.X, 0f);
        normal = Vector2.UnitY;
        other = ground;
        return (layerMask & (1 << ground.Layer)) != 0 && origin.Y > 0f && end.Y <= 0f;
    }
}
