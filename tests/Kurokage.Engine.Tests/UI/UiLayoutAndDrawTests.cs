/*
 * Checks where UI elements land on the canvas and what the UI turns into draw entries. A test
 * creates a world, builds a small tree under a canvas with UiTree, then calls Draws, which
 * rebuilds the draw list from the tree's present state. Expected numbers are worked out by hand
 * for a canvas 1280 wide and 720 high, with y growing downwards from the top-left corner. Sizes
 * therefore follow from anchors, scale, slider value or text measurement, while the order of
 * entries follows from sorting layers and hierarchy.
 */
using System.Numerics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;

namespace Kurokage.Engine.Tests.UI;

public class UiLayoutAndDrawTests
{
    /// <summary>
    /// The anchors give a span of the canvas, sizeDelta is added to that span, and the pivot
    /// decides which point of the rectangle sits at the anchor plus position. First row: centre
    /// (640, 360) plus (10, 20) is (650, 380), less half of 100 by 50 gives (600, 355). Last row:
    /// 0.25 to 0.75 of 1280 runs from 320 to 960, so the width is 640, and pivot y 1 puts the top
    /// at 360 - 100 = 260.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Anchors => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rectangle on the canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(100, 50), new(600, 355, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(20, 30), new(200, 40), new(20, 30, 200, 40) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(50, 50), new(1220, 660, 50, 50) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-40, -40), new(20, 20, 1240, 680) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 5), new(0, 60), new(0, 5, 1280, 60) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 1), new(0, 0), new(0, 100), new(320, 260, 640, 100) },
    };

    /// <summary>
    /// Compares both the rectangle the element reports and the one that reaches the draw list, so
    /// layout and drawing cannot drift apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Anchors))]
    public void Elements_lay_out_from_their_anchors_pivot_and_size(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, UiRect expected)
    {
        using var world = TestWorld.Create();
        var element = UiTree.Element(UiTree.Canvas(), "e", anchorMin, anchorMax, pivot, position, size);
        // The image gives the element something to draw; the single draw entry below depends on
        // it.
        element.With<UiImage>();
        var draw = Assert.Single(world.Draws());
        Assert.Equal(expected, element.CanvasRect);
        Assert.Equal((expected.Position, expected.Size), (draw.Position, draw.Size));
    }

    /// <summary>
    /// Scale 2 about the centre pivot turns the 200 square into 400, with its corner at (640 - 200,
    /// 360 - 200) = (440, 160). The child's offset of 10 becomes 20 and its size 40, which puts it
    /// at (460, 180). The label sits two levels down, so its font size of 20 shows that scale is
    /// passed on through the tree.
    /// </summary>
    [Fact]
    public void Local_scale_scales_an_element_and_its_children_about_its_pivot()
    {
        using var world = TestWorld.Create();
        var panel = UiTree.Element(UiTree.Canvas(), "panel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = UiTree.At(panel, "child", 10, 10, 20, 20);
        var label = UiTree.At(child, "label", 0, 0, 20, 20).With<UiText>();
        label.text = "A";
        label.fontSize = 10;
        var draws = world.Draws();
        Assert.Equal(new UiRect(440, 160, 400, 400), panel.CanvasRect);
        Assert.Equal(new UiRect(460, 180, 40, 40), child.CanvasRect);
        Assert.Equal(20f, Assert.Single(draws).FontSize);
    }

    /// <summary>
    /// A border of 6 sprite pixels at slice scale 3 makes corners of 18 on the canvas. The middle
    /// keeps what is left, 400 - 36 = 364 by 200 - 36 = 164, and samples 48 - 12 = 36 sprite pixels
    /// starting at x 10 + 6 = 16.
    /// </summary>
    [Fact]
    public void A_sliced_image_keeps_its_frame_at_the_scaled_border_and_stretches_the_middle()
    {
        using var world = TestWorld.Create();
        var image = UiTree.At(UiTree.Canvas(), "panel", 100, 50, 400, 200).With<UiImage>();
        image.sprite = new Sprite("Panel", "Ui.png", 10, 20, 48, 48, Vector2.Zero, 32f);
        (image.sliceBorder, image.sliceScale) = (6, 3f);

        var draws = world.Draws();

        // The nine pieces come row by row, so index 0 is the top-left corner, 4 the middle and 8
        // the bottom-right corner. The last one starts at 100 + 400 - 18 = 482 on the canvas and
        // at 10 + 48 - 6 = 52 in the sprite.
        Assert.Equal(9, draws.Count);
        Assert.Equal((new Vector2(100, 50), new Vector2(18, 18), 10, 20, 6), (draws[0].Position, draws[0].Size, draws[0].Sprite!.X, draws[0].Sprite!.Y, draws[0].Sprite!.Width));
        Assert.Equal((new Vector2(118, 68), new Vector2(364, 164), 16, 36), (draws[4].Position, draws[4].Size, draws[4].Sprite!.X, draws[4].Sprite!.Width));
        Assert.Equal((new Vector2(482, 232), new Vector2(18, 18), 52, 62), (draws[8].Position, draws[8].Size, draws[8].Sprite!.X, draws[8].Sprite!.Y));
    }

    /// <summary>
    /// Disabling a component and deactivating its object differ: the first hides that image alone,
    /// the second hides the object together with its children. A group with alpha 0 adds no entry
    /// to the list.
    /// </summary>
    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree_and_hidden_things_draw_nothing()
    {
        using var world = TestWorld.Create();
        var canvas = UiTree.Canvas();
        canvas.With<CanvasGroup>().alpha = 0.5f;
        var panel = UiTree.At(canvas, "panel", 0, 0, 100, 100);
        panel.With<CanvasGroup>().alpha = 0.5f;
        var image = UiTree.At(panel, "image", 0, 0, 10, 10).With<UiImage>();
        image.color = new ColorRgba(1f, 0.5f, 0f, 0.8f);
        var disabled = UiTree.At(panel, "disabled", 0, 0, 10, 10).With<UiImage>();
        disabled.Enabled = false;
        UiTree.At(disabled, "under disabled", 0, 0, 10, 10).With<UiImage>();
        var inactive = UiTree.At(panel, "inactive", 0, 0, 10, 10);
        inactive.With<UiImage>();
        UiTree.At(inactive, "under inactive", 0, 0, 10, 10).With<UiImage>();
        inactive.SceneObject.SetActive(false);
        var faded = UiTree.At(canvas, "faded", 0, 0, 10, 10);
        faded.With<CanvasGroup>().alpha = 0f;
        faded.With<UiImage>();

        var draws = world.Draws();
        Assert.Equal(2, draws.Count);
        // Only alpha is multiplied: 0.8 × 0.5 × 0.5 = 0.2, with red, green and blue left as they
        // were.
        Assert.Equal(new ColorRgba(1f, 0.5f, 0f, 0.2f), draws[0].Color);
        Assert.Equal(0.25f, draws[1].Color.A); // the child of the disabled image still draws
    }

    /// <summary>
    /// The canvases are created out of drawing order on purpose of the check, so creation order
    /// alone cannot give the expected list. An unknown layer name is expected to rank with Default,
    /// where order 1 puts it after the level's order 0 and before the HUD.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sorting_layer_then_order_and_elements_in_hierarchy_order()
    {
        using var world = TestWorld.Create();
        Named(UiTree.Canvas("LoadingScreen"), "loading");
        Named(UiTree.Canvas("HUD", order: 0), "hud0");
        var level = UiTree.Canvas("Default");
        var first = Named(level, "level");
        Named(first, "level child");
        Named(level, "level second");
        Named(UiTree.Canvas("HUD", order: -1), "hud-1");
        Named(UiTree.Canvas("Nonexistent", order: 1), "unknown layer");
        Named(UiTree.Canvas("MissionScreen"), "mission");

        Assert.Equal(["level", "level child", "level second", "unknown layer", "hud-1", "hud0", "mission", "loading"], Texts(world));

        // Taking HUD out and adding it back moves it to the end of the layer list. Its canvases
        // then draw last, which shows that rank comes from the list's order when drawing, not from
        // when a canvas was made.
        world.UI.SortingLayers.Remove("HUD");
        world.UI.SortingLayers.Add("HUD");
        Assert.Equal(["level", "level child", "level second", "unknown layer", "mission", "loading", "hud-1", "hud0"], Texts(world));
    }

    /// <summary>
    /// The box runs from x 100 to 300. With a measured width of 70, the centre case starts at 100 +
    /// (200 - 70) / 2 = 165 and the right case at 300 - 70 = 230.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 100f)]
    [InlineData(TextAlignment.Center, 165f)]
    [InlineData(TextAlignment.Right, 230f)]
    public void Text_aligns_by_its_measured_size(TextAlignment alignment, float x)
    {
        using var world = TestWorld.Create();
        var label = UiTree.At(UiTree.Canvas(), "label", 100, 50, 200, 40).With<UiText>();
        label.text = "Mission 1\nRANK";
        label.fontSize = 10;
        label.alignment = alignment;
        var estimated = Assert.Single(world.Draws());
        Assert.Equal(new Vector2(54, 20), estimated.Size); // 9 characters × 0.6 × 10, two lines

        // This measurer counts the line break as a character: 14 × 10 / 2 = 70 wide and 10 high.
        // The height gives y = 50 + (40 - 10) / 2 = 65 under each of the three alignments.
        world.UI.TextMeasurer = (text, size) => new Vector2(text.Length * size / 2f, size);
        var measured = Assert.Single(world.Draws());
        Assert.Equal(new Vector2(x, 65), measured.Position);
        Assert.Equal(("Mission 1\nRANK", 10f, alignment), (measured.Text, measured.FontSize, measured.Alignment));
    }

    /// <summary>
    /// The fill is sized by the value's share of the range: (12.5 - 10) / (20 - 10) = 0.25, and
    /// 0.25 × 200 = 50.
    /// </summary>
    [Fact]
    public void Slider_fill_follows_the_value()
    {
        using var world = TestWorld.Create();
        var bar = UiTree.At(UiTree.Canvas(), "bar", 100, 100, 200, 20);
        var slider = bar.With<UiSlider>();
        // Anchors from zero to one with no extra size stretch the fill over the whole bar, so a
        // full slider gives exactly the bar's 200 by 20.
        var fill = UiTree.Element(bar, "fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero).With<UiImage>();
        slider.fillImage = fill;
        slider.minValue = 10;
        slider.maxValue = 20;
        slider.value = 12.5f;
        Assert.Equal(new Vector2(50, 20), Assert.Single(world.Draws()).Size);
        // A value above the maximum is clamped to 20, both in the width drawn and in what the
        // slider reads back.
        slider.value = 99;
        Assert.Equal(new Vector2(200, 20), Assert.Single(world.Draws()).Size);
        Assert.Equal(20, slider.value);
    }

    /// <summary>
    /// The text equals the name, so the draw list can be read as a list of names. The element is
    /// returned to serve as a parent for others.
    /// </summary>
    private static Component Named(Component parent, string name)
    {
        var element = UiTree.At(parent, name, 0, 0, 10, 10);
        element.With<UiText>().text = name;
        return element;
    }

    private static List<string?> Texts(World world) => world.Draws().Select(draw => draw.Text).ToList();
}
