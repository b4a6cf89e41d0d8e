using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>
/// A sprite stretched over its rectangle, or a solid rectangle without one. With a <see cref="sliceBorder"/> the
/// sprite is nine-sliced: its corners keep their size (times <see cref="sliceScale"/>), its edges and middle stretch,
/// so a small panel sprite frames a large panel without thick, blurred borders.
/// </summary>
public sealed class UiImage : UiGraphic, ITextureUser
{
    public Sprite? sprite;

    /// <summary>Width of the sprite's frame in texture pixels; 0 stretches the whole sprite.</summary>
    public int sliceBorder;

    /// <summary>Reference pixels per texture pixel of the frame.</summary>
    public float sliceScale = 1f;

    private Sprite?[]? _slices;
    private Sprite? _slicedFrom;

    public void CollectTextures(HashSet<string> textures)
    {
        if (sprite is not null)
        {
            textures.Add(sprite.Texture);
        }
    }

    internal override void AppendDraw(List<UiDraw> output, UiRect rect, float scale, float alpha, UiSystem ui)
    {
        var final = FinalColor(alpha);
        if (final.A <= 0f)
        {
            return;
        }
        var shown = OverrideSprite ?? sprite;
        if (shown is not null && sliceBorder > 0 && shown.Width > 2 * sliceBorder && shown.Height > 2 * sliceBorder)
        {
            AppendSliced(output, rect, shown, scale, final);
            return;
        }
        output.Add(new UiDraw { Kind = UiDrawKind.Image, Position = rect.Position, Size = rect.Size, Sprite = shown, Color = final });
    }

    private void AppendSliced(List<UiDraw> output, UiRect rect, Sprite shown, float scale, ColorRgba color)
    {
        var slices = Slices(shown);
        var border = Math.Min(sliceBorder * sliceScale * scale, Math.Min(rect.Width, rect.Height) / 2f);
        Span<float> xs = [rect.X, rect.X + border, rect.X + rect.Width - border, rect.X + rect.Width];
        Span<float> ys = [rect.Y, rect.Y + border, rect.Y + rect.Height - border, rect.Y + rect.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                output.Add(new UiDraw
                {
                    Kind = UiDrawKind.Image,
                    Position = new Vector2(xs[column], ys[row]),
                    Size = new Vector2(xs[column + 1] - xs[column], ys[row + 1] - ys[row]),
                    Sprite = slices[(row * 3) + column],
                    Color = color,
                });
            }
        }
    }

    /// <summary>The nine pieces of <paramref name="shown"/>, made once per sprite.</summary>
    private Sprite?[] Slices(Sprite shown)
    {
        if (_slices is not null && _slicedFrom == shown)
        {
            return _slices;
        }
        _slicedFrom = shown;
        _slices = new Sprite?[9];
        var b = sliceBorder;
        int[] xs = [shown.X, shown.X + b, shown.X + shown.Width - b, shown.X + shown.Width];
        int[] ys = [shown.Y, shown.Y + b, shown.Y + shown.Height - b, shown.Y + shown.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                _slices[(row * 3) + column] = new Sprite(
                    shown.Name, shown.Texture, xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row], shown.Pivot, shown.PixelsPerUnit);
            }
        }
        return _slices;
    }
}
