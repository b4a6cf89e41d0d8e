using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>Something a canvas draws in its element's rectangle.</summary>
public abstract class UiGraphic : Component
{
    public ColorRgba color = ColorRgba.White;

    /// <summary>Catches the pointer: a press on it goes to the selectable it belongs to, or nowhere.</summary>
    public bool raycastTarget = true;

    /// <summary>Set by the selectable this graphic shows; multiplies <see cref="color"/> without overwriting it.</summary>
    internal ColorRgba Tint { get; set; } = ColorRgba.White;

    internal Sprite? OverrideSprite { get; set; }

    internal abstract void AppendDraw(List<UiDraw> output, UiRect rect, float scale, float alpha, UiSystem ui);

    protected ColorRgba FinalColor(float alpha)
    {
        var final = color * Tint;
        return final.WithAlpha(final.A * alpha);
    }
}
