using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by stretching <see cref="fillImage"/>
/// from the left. The pointer sets it; left and right step it by a tenth while focused.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    public float minValue;

    public float maxValue = 1f;

    public float value;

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
            var step = (maxValue - minValue) * 0.1f;
            value = Math.Clamp(value + (direction == UiNavigation.Right ? step : -step), minValue, maxValue);
        }
        return true;
    }

    internal override void OnPointerHeld(Vector2 position)
    {
        var rect = Rect;
        if (rect.Width > 0f)
        {
            var t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
            value = minValue + (t * (maxValue - minValue));
        }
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
