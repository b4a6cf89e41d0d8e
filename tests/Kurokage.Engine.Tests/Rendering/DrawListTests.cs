/*
 * Checks the list of sprite draws that `BuildDrawList` makes for a camera: what is left out, in
 * which order the rest comes, and which values each entry carries. Each test sets up renderers in
 * a fresh world, builds the list into its own `output` and inspects the entries. The sorting test
 * labels its sprites through `Add` and reads the labels back with `Names`.
 */
using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Draws_sort_by_layer_then_order_then_activation_and_unknown_layers_sort_as_default()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        // Added out of order, so the result cannot come from activation alone. The orders 5 and
        // -100 show that the layer outranks the order within it.
        Add("effects", "Effects", 0);
        Add("back-5", "Background", 5);
        Add("default-0", "Default", 0);
        Add("default-minus-1", "Default", -1);
        Add("unknown-0", "NoSuchLayer", 0);
        Add("back-5-later", "Background", 5);
        Add("foreground", "Foreground", -100);
        var offscreen = Add("offscreen", "Background", 0);
        // The default view is 20 units wide around x = 0, so this sprite is out of sight and
        // missing from both expected lists.
        offscreen.Transform.Position = new Vector3(50f, 0f, 0f);
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        Assert.Equal(
            ["back-5", "back-5-later", "default-minus-1", "default-0", "unknown-0", "foreground", "effects"],
            Names(output));

        // Background is no longer listed, so its sprites now sort as Default and their order of 5
        // puts them after the zeros there. The list is reused, and building replaces what it held.
        world.Rendering.SortingLayers.SetOrder(["Effects", "Default", "Foreground"]);
        world.Rendering.BuildDrawList(camera, output);

        Assert.Equal(
            ["effects", "default-minus-1", "default-0", "unknown-0", "back-5", "back-5-later", "foreground"],
            Names(output));
    }

    [Fact]
    public void An_entry_carries_pose_colour_and_material_properties()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var renderer = RenderFixtures.SpriteAt(1f, 2f, RenderFixtures.Sprite(64, 32));
        // A half turn about Y shows the sprite mirrored, so the entry carries it as a negative X
        // scale, -2, with no rotation.
        renderer.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        renderer.color = new ColorRgba(1f, 0.5f, 1f, 0.8f);
        renderer.blend = BlendMode.Additive;
        renderer.Material.SetFloat("_FlashAmount", 0.7f);
        renderer.Material.SetColor("_FlashColor", ColorRgba.Red);
        renderer.Material.SetColor("_Color", new ColorRgba(0.5f, 0.5f, 0.5f, 0.5f));
        renderer.Material.SetTextureOffset("_MainTex", new Vector2(0.25f, 0f));
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        var draw = Assert.Single(output);
        Assert.Same(renderer.sprite, draw.Sprite);
        Assert.Equal(new Vector2(1f, 2f), draw.Position);
        Assert.Equal(0f, draw.RotationDegrees, 3);
        Assert.Equal(-2f, draw.Scale.X, 4);
        Assert.Equal(3f, draw.Scale.Y, 4);
        // The renderer's colour times the material's `_Color`, channel by channel: green is 0.5 ×
        // 0.5 = 0.25 and alpha 0.8 × 0.5 = 0.4.
        Assert.Equal(new ColorRgba(0.5f, 0.25f, 0.5f, 0.4f), draw.Color);
        Assert.Equal(0.7f, draw.FlashAmount);
        Assert.Equal(ColorRgba.Red, draw.FlashColor);
        Assert.Equal(BlendMode.Additive, draw.Blend);
        Assert.Equal(new Vector2(0.25f, 0f), draw.TextureOffset);
        // Building the list reads the material's value without resetting it.
        Assert.Equal(0.7f, renderer.Material.GetFloat("_FlashAmount"));
    }

    [Theory]
    [InlineData(0f, 90f, false, false, 90f, 1f, 1f)]
    [InlineData(180f, 30f, false, false, -30f, -1f, 1f)]
    [InlineData(0f, 0f, true, true, 0f, -1f, -1f)]
    public void Rotation_and_mirroring_reach_the_entry(
        float turnY, float rotateZ, bool flipX, bool flipY, float rotation, float scaleX, float scaleY)
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        var renderer = RenderFixtures.SpriteAt(0f, 0f);
        renderer.Transform.EulerAngles = new Vector3(0f, turnY, rotateZ);
        renderer.flipX = flipX;
        renderer.flipY = flipY;
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        var draw = Assert.Single(output);
        // Seen from behind, a turn of 30° runs the other way, so it becomes -30° with X mirrored.
        // Flipping both axes stays two negative scales and is not turned into a rotation of 180°.
        Assert.Equal(rotation, draw.RotationDegrees, 3);
        Assert.Equal(scaleX, draw.Scale.X, 4);
        Assert.Equal(scaleY, draw.Scale.Y, 4);
    }

    [Fact]
    public void Fully_transparent_renderers_are_left_out()
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera();
        // Alpha can come from the renderer's colour or the material's; zero in either one makes
        // the product zero and drops the sprite.
        RenderFixtures.SpriteAt(0f, 0f).color = ColorRgba.White.WithAlpha(0f);
        RenderFixtures.SpriteAt(0f, 0f).Material.SetColor("_Color", ColorRgba.Clear);
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        Assert.Empty(output);
    }

    [Theory]
    [InlineData(0f, 40, 59)]
    [InlineData(0.5f, 40, 60)]
    public void A_tilemap_draws_only_the_cells_in_view(float cameraX, int firstColumn, int lastColumn)
    {
        using var world = TestWorld.Create();
        var camera = RenderFixtures.MainCamera(cameraX);
        var obj = new SceneObject("tiles");
        // Column 0 starts at x = -50 and cells are one unit wide. With the camera at 0 the view
        // spans -10 to 10, which is columns 40 to 59; column 60 only touches the edge. At 0.5 the
        // view spans -9.5 to 10.5, so columns 40 and 60 are both partly visible.
        obj.Transform.Position = new Vector3(-50f, -1f, 0f);
        var map = obj.AddComponent<TilemapRenderer>();
        map.width = 100;
        map.height = 3;
        map.tiles = new Sprite?[300];
        var tile = RenderFixtures.Sprite(16, 16, pivotX: 0f, pivotY: 0f);
        for (var i = 0; i < map.tiles.Length; i++)
        {
            // Tiles are stored row by row, 100 to a row, so this empties column 45 in the second
            // and third rows, at indices 145 and 245.
            map.tiles[i] = i % 100 == 45 && i >= 100 ? null : tile;
        }
        map.color = new ColorRgba(0.5f, 0.5f, 1f);
        var output = new List<SpriteDraw>();

        world.Rendering.BuildDrawList(camera, output);

        // Three rows of visible columns less the two empty cells: 20 × 3 - 2 = 58, or 61 for 21
        // columns.
        Assert.Equal(((lastColumn - firstColumn + 1) * 3) - 2, output.Count);
        // The first and last entries show that rows are drawn from the bottom up, each from left
        // to right.
        Assert.Equal(new Vector2(-50f + firstColumn, -1f), output[0].Position);
        Assert.Equal(new Vector2(-50f + lastColumn, 1f), output[^1].Position);
        // A 16-pixel tile is half a unit wide, so it is scaled by 2 to fill its cell.
        Assert.All(output, d => Assert.Equal(new Vector2(2f, 2f), d.Scale));
        Assert.All(output, d => Assert.Equal(map.color, d.Color));
    }

    private static SpriteRenderer Add(string name, string layer, int order)
    {
        // The label goes into the sprite's name because a draw entry leads back to its sprite.
        // Sprites start at the origin, in view of the default camera.
        var renderer = RenderFixtures.SpriteAt(0f, 0f, RenderFixtures.Sprite(name: name));
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static List<string> Names(List<SpriteDraw> draws)
    {
        var names = new List<string>();
        foreach (var draw in draws)
        {
            names.Add(draw.Sprite.Name);
        }
        return names;
    }
}
