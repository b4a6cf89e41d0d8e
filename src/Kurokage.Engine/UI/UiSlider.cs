using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by stretching <see cref="fillImage"/>
/// from the left. The pointer sets it; left and right step it by <see cref="step"/> (a tenth of the range when 0)
/// while focused. With a step, the value always sits on one.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    public float minValue;

    public float maxValue = 1f;

    public float value;

    public float step;

    /// <summary>Its anchors are set from the value: left edge at 0, right edge at the filled fraction.</summary>
    public UiImage? fillImage;

    public float NormalizedValue => maxValue > minValue ? (Math.Clamp(value, minValue, maxValue) - minValue) / (maxValue - minValue) : 0f;

    internal override bool Navigate(UiNavigation direction)
    {
        if (direction is not (UiNavigation.Left or UiNavigation.Right))
        {
            return false;
        }
        if (interactable)
        {
            var by = step > 0f ? step : (maxValue - minValue) * 0.1f;
            value = Snapped(value + (direction == UiNavigation.Right ? by : -by));
        }
        return true;
    }

    internal override void OnPointerHeld(Vector2 position)
    {
        var rect = Rect;
        if (rect.Width > 0f)
        {
            var t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
            value = Snapped(minValue + (t * (maxValue - minValue)));
        }
    }

    private float Snapped(float wanted)
    {
        var clamped = Math.Clamp(wanted, minValue, maxValue);
        return step > 0f ? Math.Clamp(minValue + (MathF.Round((clamped - minValue) / step) * step), minValue, maxValue) : clamped;
    }

    /// <summary>Before the fill lays out, so it shows this frame's value.</summary>
    internal void UpdateFill()
    {
        value = Math.Clamp(value, minValue, Math.Max(minValue, maxValue));
        var fill = fillImage?.GetComponent<RectTransform>();
        if (fill is not null)
        {
            fill.anchorMin.X = 0f;
            fill.anchorMax.X = NormalizedValue;
        }
    }
}
