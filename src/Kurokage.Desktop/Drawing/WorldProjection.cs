using Kurokage.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NumericsVector2 = System.Numerics.Vector2;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Maps world units onto the world canvas (y up to y down) for one camera. The camera is snapped to whole canvas
/// pixels, and unrotated sprites to whole pixels on top of that, so pixel art scrolls without shimmering.
/// </summary>
internal readonly struct WorldProjection
{
    /// <summary>A camera with no usable size sees as much as the canvas shows at 32 pixels per unit.</summary>
    public const float DefaultOrthographicSize = Letterbox.CanvasHeight / 2f / 32f;

    private readonly NumericsVector2 _camera;

    public WorldProjection(CameraView camera)
    {
        var size = camera.OrthographicSize > 0f ? camera.OrthographicSize : DefaultOrthographicSize;
        PixelsPerUnit = Letterbox.CanvasHeight / (2f * size);
        _camera = new NumericsVector2(MathF.Round(camera.Position.X * PixelsPerUnit), MathF.Round(camera.Position.Y * PixelsPerUnit)) / PixelsPerUnit;
    }

    /// <summary>Canvas pixels per world unit: 32 at the designed camera size.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 ToCanvas(NumericsVector2 world) => new(
        ((world.X - _camera.X) * PixelsPerUnit) + (Letterbox.CanvasWidth / 2f),
        (Letterbox.CanvasHeight / 2f) - ((world.Y - _camera.Y) * PixelsPerUnit));

    /// <summary>Where and how to draw <paramref name="draw"/> (the draw list holds only what the camera sees); false when it is empty.</summary>
    public bool TryPlace(in SpriteDraw draw, out SpritePlacement placement)
    {
        placement = default;
        var sprite = draw.Sprite;
        if (sprite is null || sprite.Width <= 0 || sprite.Height <= 0 || draw.Scale.X == 0f || draw.Scale.Y == 0f)
        {
            return false;
        }
        var unit = PixelsPerUnit / sprite.PixelsPerUnit;
        var scale = new Vector2(MathF.Abs(draw.Scale.X) * unit, MathF.Abs(draw.Scale.Y) * unit);
        var origin = new Vector2(sprite.Pivot.X * sprite.Width, (1f - sprite.Pivot.Y) * sprite.Height);
        var effects = SpriteEffects.None;
        if (draw.Scale.X < 0f)
        {
            effects |= SpriteEffects.FlipHorizontally;
            origin.X = sprite.Width - origin.X;
        }
        if (draw.Scale.Y < 0f)
        {
            effects |= SpriteEffects.FlipVertically;
            origin.Y = sprite.Height - origin.Y;
        }
        var position = ToCanvas(draw.Position);
        var rotation = -MathHelper.ToRadians(draw.RotationDegrees);
        if (rotation == 0f)
        {
            var topLeft = new Vector2(MathF.Round(position.X - (origin.X * scale.X)), MathF.Round(position.Y - (origin.Y * scale.Y)));
            position = topLeft + (origin * scale);
        }
        placement = new SpritePlacement
        {
            Position = position,
            Origin = origin,
            Scale = scale,
            Rotation = rotation,
            Effects = effects,
            Source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height),
        };
        return true;
    }
}
