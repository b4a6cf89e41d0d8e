/*
 * Checks how world positions, in units with y up, become canvas pixels with y down. A
 * WorldProjection is built from a camera view; ToCanvas maps single points and TryPlace turns a
 * sprite draw into the origin, position, scale, rotation and flip used for drawing. The Camera and
 * Place helpers supply a default view and a placement that must succeed, so each test changes only
 * the value it is about.
 */
using Kurokage.Desktop.Drawing;
using Kurokage.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using NumericsVector2 = System.Numerics.Vector2;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Kurokage.Desktop.Tests.Drawing;

public class WorldProjectionTests
{
    /// <summary>
    /// The sprite is 16 by 24 pixels, with its pivot a quarter of the way across the bottom edge.
    /// </summary>
    private static readonly Sprite Feet = new("feet", "t.png", 10, 20, 16, 24, new NumericsVector2(0.25f, 0f), 32f);

    [Fact]
    public void The_designed_camera_size_shows_32_canvas_pixels_per_unit_with_the_camera_at_the_centre()
    {
        var projection = new WorldProjection(Camera(0f, 0f));

        // The orthographic size is half the visible height, so 360 canvas pixels over 2 * 5.625
        // units gives 32.
        Assert.Equal(32f, projection.PixelsPerUnit);
        Assert.Equal(new Vector2(320f, 180f), projection.ToCanvas(NumericsVector2.Zero));
        // One unit right adds 32 to 320; two units up take 64 from 180.
        Assert.Equal(new Vector2(352f, 116f), projection.ToCanvas(new NumericsVector2(1f, 2f)));
    }

    [Fact]
    public void A_larger_camera_size_sees_more_world_at_fewer_pixels_per_unit() =>
        Assert.Equal(16f, new WorldProjection(Camera(0f, 0f, orthographicSize: 11.25f)).PixelsPerUnit);

    [Fact]
    public void The_camera_is_snapped_to_whole_canvas_pixels()
    {
        // 0.4 of a pixel right rounds back to x = 10; 0.6 of a pixel down rounds to a whole pixel down.
        var snapped = new WorldProjection(Camera(10f + (0.4f / 32f), -(0.6f / 32f)));

        // This point is the snapped camera position, so it must land exactly on the canvas centre.
        Assert.Equal(new Vector2(320f, 180f), snapped.ToCanvas(new NumericsVector2(10f, -1f / 32f)));
    }

    [Fact]
    public void The_pivot_is_the_origin_and_an_unrotated_sprite_lands_on_whole_pixels()
    {
        // 0.01 units is 0.32 of a pixel, which rounds back to 320.
        var placement = Place(Feet, new NumericsVector2(0.01f, 0f), new NumericsVector2(1f, 1f));

        // The origin is measured from the sprite's top left while the pivot counts up from the
        // bottom: 0.25 * 16 = 4 and (1 - 0) * 24 = 24.
        Assert.Equal(new Vector2(4f, 24f), placement.Origin);
        Assert.Equal(new Vector2(320f, 180f), placement.Position);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(10, 20, 16, 24), placement.Source);
        Assert.Equal(SpriteEffects.None, placement.Effects);
    }

    [Fact]
    public void A_negative_scale_mirrors_about_the_pivot()
    {
        var placement = Place(Feet, NumericsVector2.Zero, new NumericsVector2(-2f, 1f));

        Assert.Equal(SpriteEffects.FlipHorizontally, placement.Effects);
        // Flipping moves the pivot to the other side of the image, 16 - 4 = 12. The sign of the
        // scale is carried by the flip, so the scale itself comes out positive.
        Assert.Equal(new Vector2(12f, 24f), placement.Origin);
        Assert.Equal(new Vector2(2f, 1f), placement.Scale);
    }

    [Fact]
    public void Counter_clockwise_in_the_world_is_clockwise_negative_on_the_canvas()
    {
        var placement = Place(Feet, NumericsVector2.Zero, NumericsVector2.One, rotationDegrees: 90f);

        // With y pointing down, the sense of rotation reverses, so 90 degrees becomes minus a
        // quarter turn in radians.
        Assert.Equal(-MathF.PI / 2f, placement.Rotation, 5);
    }

    [Fact]
    public void Sprites_with_no_area_are_not_placed()
    {
        var projection = new WorldProjection(Camera(0f, 0f));

        Assert.False(projection.TryPlace(new SpriteDraw { Sprite = Feet, Scale = new NumericsVector2(0f, 1f) }, out _));
        // The second draw has a proper scale but no sprite, which must also be refused without
        // throwing.
        Assert.False(projection.TryPlace(new SpriteDraw { Scale = NumericsVector2.One }, out _));
    }

    private static SpritePlacement Place(Sprite sprite, NumericsVector2 position, NumericsVector2 scale, float rotationDegrees = 0f)
    {
        var projection = new WorldProjection(Camera(0f, 0f));
        Assert.True(projection.TryPlace(new SpriteDraw { Sprite = sprite, Position = position, Scale = scale, RotationDegrees = rotationDegrees }, out var placement));
        return placement;
    }

    /// <summary>
    /// The default size of 5.625 gives 32 pixels per unit, which the expected numbers in these
    /// tests rely on.
    /// </summary>
    private static CameraView Camera(float x, float y, float orthographicSize = 5.625f) =>
        new(new NumericsVector2(x, y), orthographicSize, ColorRgba.Black);
}
