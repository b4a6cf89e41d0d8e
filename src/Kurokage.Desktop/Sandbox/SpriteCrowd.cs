/*
 * Fills a grid row by row from this object's position when created, taking the templates in turn.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Content;

namespace Kurokage.Desktop.Sandbox;

/// <summary>Lays out a grid of animated figures behind the developer scene, cycling through its templates.</summary>
public sealed class SpriteCrowd : Component
{
    public List<ObjectTemplate> figures = [];

    public int count = 200;

    public int columns = 25;

    public Vector2 spacing = new(0.8f, 1.2f);

    protected override void OnCreate()
    {
        if (figures.Count == 0)
        {
            return;
        }
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            // Integer division gives the row: with 25 columns, i = 26 is column 1, row 1, offset
            // (0.8, 1.2). Zero columns would throw.
            var offset = new Vector3((i % columns) * spacing.X, (i / columns) * spacing.Y, 0);
            SceneObject.Instantiate(figures[i % figures.Count], origin + offset);
        }
    }
}
