using System.Numerics;

namespace Kurokage.Engine.Rendering;

/// <summary>
/// Draws one sprite at its object's pivot, rotated and scaled with the transform; a 180° turn about y mirrors it,
/// as do <see cref="flipX"/> and <see cref="flipY"/> (about the pivot).
/// </summary>
public sealed class SpriteRenderer : Renderer, ITextureUser
{
    private const float RadToDeg = 180f / MathF.PI;

    public Sprite? sprite;

    public bool flipX;

    public bool flipY;

    public void CollectTextures(HashSet<string> textures)
    {
        if (sprite is not null)
        {
            textures.Add(sprite.Texture);
        }
    }

    public override bool TryGetBounds(out WorldRect bounds)
    {
        if (sprite is null)
        {
            bounds = default;
            return false;
        }
        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        var centerX = (0.5f - pivot.X) * size.X * (flipX ? -1f : 1f);
        var centerY = (0.5f - pivot.Y) * size.Y * (flipY ? -1f : 1f);
        var halfX = size.X * 0.5f;
        var halfY = size.Y * 0.5f;
        var m = Transform.LocalToWorld;
        // The box around a transformed rectangle: transform its centre, spread its half extents by |axes|.
        var worldCenter = new Vector2(
            (centerX * m.M11) + (centerY * m.M21) + m.M41,
            (centerX * m.M12) + (centerY * m.M22) + m.M42);
        var extent = new Vector2(
            (MathF.Abs(m.M11) * halfX) + (MathF.Abs(m.M21) * halfY),
            (MathF.Abs(m.M12) * halfX) + (MathF.Abs(m.M22) * halfY));
        bounds = WorldRect.FromCenter(worldCenter, extent);
        return true;
    }

    internal override void EmitDraws(in WorldRect view, List<SpriteDraw> output)
    {
        if (sprite is null)
        {
            return;
        }
        var m = Transform.LocalToWorld;
        // Read rotation off the local y axis so that a mirrored x axis shows up as a negative x scale.
        var scaleY = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        float angle;
        float scaleX;
        if (scaleY > 1e-6f)
        {
            angle = MathF.Atan2(-m.M21, m.M22);
            scaleX = (m.M11 * MathF.Cos(angle)) + (m.M12 * MathF.Sin(angle));
        }
        else
        {
            angle = MathF.Atan2(m.M12, m.M11);
            scaleX = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        }
        var scale = new Vector2(flipX ? -scaleX : scaleX, flipY ? -scaleY : scaleY);
        output.Add(Draw(sprite, new Vector2(m.M41, m.M42), angle * RadToDeg, scale, color));
    }
}
