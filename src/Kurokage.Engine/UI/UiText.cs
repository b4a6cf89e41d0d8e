using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>A text label, aligned left, centred or right in its rectangle and centred vertically.</summary>
public sealed class UiText : UiGraphic
{
    public string text = "";

    /// <summary>Line height in reference pixels, before scaling.</summary>
    public float fontSize = 24f;

    public TextAlignment alignment;

    private string? _measuredText;
    private float _measuredFontSize;
    private Func<string, float, Vector2>? _measuredWith;
    private Vector2 _measured;

    /// <summary>Labels let the pointer through to what they sit on unless told otherwise.</summary>
    public UiText() => raycastTarget = false;

    internal override void AppendDraw(List<UiDraw> output, UiRect rect, float scale, float alpha, UiSystem ui)
    {
        var final = FinalColor(alpha);
        if (final.A <= 0f || string.IsNullOrEmpty(text))
        {
            return;
        }
        var size = fontSize * scale;
        var measured = Measure(size, ui);
        var x = alignment switch
        {
            TextAlignment.Center => rect.X + ((rect.Width - measured.X) * 0.5f),
            TextAlignment.Right => rect.X + rect.Width - measured.X,
            _ => rect.X,
        };
        output.Add(new UiDraw
        {
            Kind = UiDrawKind.Text,
            Position = new Vector2(x, rect.Y + ((rect.Height - measured.Y) * 0.5f)),
            Size = measured,
            Color = final,
            Text = text,
            FontSize = size,
            Alignment = alignment,
        });
    }

    /// <summary>Measures only when the text, size or measurer changed: hosts measure glyph by glyph.</summary>
    private Vector2 Measure(float size, UiSystem ui)
    {
        var measurer = ui.TextMeasurer;
        if (!string.Equals(_measuredText, text, StringComparison.Ordinal) || _measuredFontSize != size || _measuredWith != measurer)
        {
            _measuredText = text;
            _measuredFontSize = size;
            _measuredWith = measurer;
            _measured = measurer is null ? UiSystem.EstimateText(text, size) : measurer(text, size);
        }
        return _measured;
    }
}
