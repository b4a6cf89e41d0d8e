/*
 * Gives the UI tests short calls to build a canvas, hang elements under it, add components and
 * read back what would be drawn. At is Element with anchors and pivot at zero, so both share one
 * way of building. Tests create their world first, then build the tree, then call Draws.
 */
using System.Numerics;
using Kurokage.Engine.UI;

namespace Kurokage.Engine.Tests.UI;

/// <summary>Builds UI hierarchies in a line each.</summary>
internal static class UiTree
{
    public static Canvas Canvas(string layer = "Default", int order = 0, string name = "canvas")
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.sortingLayerName = layer;
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>An element pinned by its top-left corner to its parent's top-left corner.</summary>
    public static RectTransform At(Component parent, string name, float x, float y, float width, float height) =>
        Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static RectTransform Element(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        // Without keeping the world pose, the element takes on its parent's position and scale,
        // which the scaling test relies on.
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    public static T With<T>(this Component element)
        where T : Component, new() => element.SceneObject.AddComponent<T>();

    /// <summary>
    /// Fills a new list on every call, so a test can change the tree and compare a second result
    /// with the first.
    /// </summary>
    public static List<UiDraw> Draws(this World world)
    {
        var draws = new List<UiDraw>();
        world.UI.BuildDrawList(draws);
        return draws;
    }
}
