using Kurokage.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Draws the world draw list onto the pixel canvas in one SpriteBatch pass, in list order. Consecutive sprites of one
/// atlas batch together; additive sprites use zero-alpha premultiplied tints, so they never break the batch with a
/// blend state change. A hit flash draws the sprite again over itself through a fully fogged effect: fog replaces the
/// colour with the flash colour and keeps the texture's alpha, so the sprite's shape shows in one colour without a
/// second, whitened copy of its atlas. Each flash breaks the batch twice; flashes are few at a time.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly BasicEffect _flash;

    public WorldRenderer(SpriteBatch batch, TextureCache textures)
    {
        _batch = batch;
        _textures = textures;
        // Fog starting where it ends fogs everything fully, whatever the depth.
        _flash = new BasicEffect(batch.GraphicsDevice)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            FogEnabled = true,
            FogStart = 0f,
            FogEnd = 0f,
        };
        WarmFlash();
    }

    public void Dispose() => _flash.Dispose();

    /// <summary>Draws into the current render target, which is cleared to the camera's background first.</summary>
    public void Draw(List<SpriteDraw> draws, CameraView camera)
    {
        _batch.GraphicsDevice.Clear(ColorConversion.Opaque(camera.Background));
        var projection = new WorldProjection(camera);
        var viewport = _batch.GraphicsDevice.Viewport;
        _flash.Projection = Matrix.CreateOrthographicOffCenter(0f, viewport.Width, viewport.Height, 0f, 0f, -1f);
        Begin(effect: null);
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (!projection.TryPlace(draw, out var placement))
            {
                continue;
            }
            var texture = _textures.Get(draw.Sprite.Texture);
            if (texture is null)
            {
                continue;
            }
            var tint = draw.Blend == BlendMode.Additive ? ColorConversion.Additive(draw.Color) : ColorConversion.Premultiplied(draw.Color);
            DrawSprite(texture, placement, draw.TextureOffset, tint);
            if (draw.FlashAmount > 0f)
            {
                DrawFlash(texture, placement, draw);
            }
        }
        _batch.End();
    }

    /// <summary>Over the sprite, its shape in the flash colour, as opaque as the flash is strong.</summary>
    private void DrawFlash(Texture2D texture, in SpritePlacement placement, in SpriteDraw draw)
    {
        var opacity = Math.Clamp(draw.FlashAmount, 0f, 1f) * draw.FlashColor.A * draw.Color.A;
        _batch.End();
        _flash.FogColor = new Vector3(draw.FlashColor.R, draw.FlashColor.G, draw.FlashColor.B);
        Begin(_flash);
        // Only the tint's alpha matters: the fog paints the colour, scaled by the texture's alpha times this one.
        DrawSprite(texture, placement, draw.TextureOffset, new Color(opacity, opacity, opacity, opacity));
        _batch.End();
        Begin(effect: null);
    }

    /// <summary>
    /// Draws one invisible flash, so the GL driver builds the flash shader now and not on the frame of the first hit.
    /// </summary>
    private void WarmFlash()
    {
        using var pixel = new Texture2D(_batch.GraphicsDevice, 1, 1);
        pixel.SetData([Color.White]);
        Begin(_flash);
        _batch.Draw(pixel, Vector2.Zero, Color.Transparent);
        _batch.End();
    }

    private void Begin(Effect? effect) =>
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone, effect);

    private void DrawSprite(Texture2D texture, in SpritePlacement placement, System.Numerics.Vector2 textureOffset, Color tint)
    {
        if (textureOffset == System.Numerics.Vector2.Zero)
        {
            _batch.Draw(texture, placement.Position, placement.Source, tint, placement.Rotation, placement.Origin, placement.Scale, placement.Effects, 0f);
            return;
        }
        DrawScrolled(texture, placement, textureOffset, tint);
    }

    /// <summary>
    /// A scrolled texture wraps around inside its own sprite rectangle, never into its atlas neighbours: the
    /// rectangle is cut where the wrap falls and drawn as up to four pieces.
    /// </summary>
    private void DrawScrolled(Texture2D texture, in SpritePlacement placement, System.Numerics.Vector2 textureOffset, Color tint)
    {
        var source = placement.Source;
        // Texture space has v up, the atlas rows go down: a positive v offset moves the picture down.
        var shiftX = Wrap((int)MathF.Round(textureOffset.X * source.Width), source.Width);
        var shiftY = Wrap(source.Height - (int)MathF.Round(textureOffset.Y * source.Height), source.Height);
        var flipX = (placement.Effects & SpriteEffects.FlipHorizontally) != 0;
        var flipY = (placement.Effects & SpriteEffects.FlipVertically) != 0;
        for (var column = 0; column < 2; column++)
        {
            // Piece 0 shows the source from the shift to the edge, piece 1 the wrapped start.
            var sourceX = column == 0 ? shiftX : 0;
            var width = column == 0 ? source.Width - shiftX : shiftX;
            var destX = column == 0 ? 0 : source.Width - shiftX;
            if (width == 0)
            {
                continue;
            }
            for (var row = 0; row < 2; row++)
            {
                var sourceY = row == 0 ? shiftY : 0;
                var height = row == 0 ? source.Height - shiftY : shiftY;
                var destY = row == 0 ? 0 : source.Height - shiftY;
                if (height == 0)
                {
                    continue;
                }
                var offset = new Vector2(flipX ? source.Width - destX - width : destX, flipY ? source.Height - destY - height : destY);
                var piece = new Rectangle(source.X + sourceX, source.Y + sourceY, width, height);
                _batch.Draw(texture, placement.Position, piece, tint, placement.Rotation, placement.Origin - offset, placement.Scale, placement.Effects, 0f);
            }
        }
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;
}
