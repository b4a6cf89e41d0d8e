/*
 * Each call to Draw opens one deferred batch, converts every item from UI units to window pixels
 * and passes it to the image or text path. Both paths add to that open batch, so they only work
 * between its Begin and End. The batch, texture cache and font belong to the caller; the white
 * pixel is created and disposed here.
 */
using Kurokage.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Draws the UI draw list at window resolution inside the letterbox, after the world: images (sprites, or solid
/// rectangles from a white pixel) and text, in list order.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly UiFont? _font;
    private readonly Texture2D _white;

    public UiRenderer(SpriteBatch batch, TextureCache textures, UiFont? font)
    {
        _batch = batch;
        _textures = textures;
        _font = font;
        _white = new Texture2D(batch.GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    public void Draw(List<UiDraw> items, Letterbox box)
    {
        if (items.Count == 0)
        {
            return;
        }
        var scale = box.UiScale;
        var corner = new Vector2(box.X, box.Y);
        // Deferred sorting keeps list order, so later items cover earlier ones. AlphaBlend expects
        // premultiplied colours, hence the conversion of each item's colour below.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var color = ColorConversion.Premultiplied(item.Color);
            // Skipping here, before the texture lookup, means an invisible image never requests
            // its texture.
            if (color.A == 0)
            {
                continue;
            }
            // With the corner at (0, 60) and a scale of 2, an item at (10, 20) lands at (20, 100).
            var position = corner + (new Vector2(item.Position.X, item.Position.Y) * scale);
            var size = new Vector2(item.Size.X, item.Size.Y) * scale;
            if (item.Kind == UiDrawKind.Text)
            {
                DrawText(item, position, size, scale, color);
            }
            else
            {
                DrawImage(item, position, size, color);
            }
        }
        _batch.End();
    }

    public void Dispose() => _white.Dispose();

    private void DrawImage(in UiDraw item, Vector2 position, Vector2 size, Color color)
    {
        var destination = new Rectangle((int)MathF.Round(position.X), (int)MathF.Round(position.Y), (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if (item.Sprite is not { } sprite)
        {
            _batch.Draw(_white, destination, color);
            return;
        }
        var texture = _textures.Get(sprite.Texture);
        // Null means still decoding or failed to load; the image is left out of this frame and
        // looked up again on the next Draw.
        if (texture is not null)
        {
            _batch.Draw(texture, destination, new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), color);
        }
    }

    /// <summary>Text is aligned across its rectangle as the item says and centred down it.</summary>
    private void DrawText(in UiDraw item, Vector2 position, Vector2 size, float scale, Color color)
    {
        if (_font is null || string.IsNullOrEmpty(item.Text))
        {
            return;
        }
        // Scaled before measuring, so the measured size and the rectangle are both in window
        // pixels.
        var fontSize = item.FontSize * scale;
        var measured = _font.Measure(item.Text, fontSize);
        // In a rectangle 200 wide, text measuring 80 starts 60 in when centred and 120 in when
        // right-aligned. Text wider than its rectangle is not clipped: centred, it overhangs both
        // sides equally.
        var x = item.Alignment switch
        {
            TextAlignment.Center => position.X + ((size.X - measured.X) / 2f),
            TextAlignment.Right => position.X + size.X - measured.X,
            _ => position.X,
        };
        var y = position.Y + ((size.Y - measured.Y) / 2f);
        _font.Draw(_batch, item.Text, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, color);
    }
}
