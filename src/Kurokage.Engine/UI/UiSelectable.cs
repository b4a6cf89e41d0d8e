using System.Numerics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.UI;

/// <summary>
/// A control the player can point at or move the focus to. Its look (a tint and optionally a sprite per state)
/// is applied to <see cref="targetGraphic"/>, by default the graphic on its own object.
/// </summary>
public abstract class UiSelectable : Component, IPointerTarget, ITextureUser
{
    public bool interactable = true;

    public UiGraphic? targetGraphic;

    public ColorRgba normalColor = ColorRgba.White;

    public ColorRgba focusedColor = new(1f, 0.85f, 0.45f);

    public ColorRgba pressedColor = new(0.7f, 0.6f, 0.35f);

    public ColorRgba disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Sprites for the states; unset keeps the graphic's own sprite.</summary>
    public Sprite? focusedSprite;

    public Sprite? pressedSprite;

    public Sprite? disabledSprite;

    public void CollectTextures(HashSet<string> textures)
    {
        foreach (var sprite in (ReadOnlySpan<Sprite?>)[focusedSprite, pressedSprite, disabledSprite])
        {
            if (sprite is not null)
            {
                textures.Add(sprite.Texture);
            }
        }
    }

    public bool IsFocused => World.Current.UI.Focused == this;

    UiRect IPointerTarget.Rect { get; set; }

    /// <summary>Pressed by the pointer and not yet released.</summary>
    internal bool PointerPressing { get; private set; }

    /// <summary>Where the last layout put it, for pointer-driven controls.</summary>
    protected UiRect Rect => ((IPointerTarget)this).Rect;

    void IPointerTarget.PointerDown(Vector2 position) => PointerPressing = true;

    void IPointerTarget.PointerHeld(Vector2 position) => OnPointerHeld(position);

    void IPointerTarget.PointerUp(bool releasedOver)
    {
        PointerPressing = false;
        OnPointerUp(releasedOver);
    }

    /// <summary>Submit pressed while focused.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>Lets a control use a direction itself (a slider takes left and right); false moves the focus.</summary>
    internal virtual bool Navigate(UiNavigation direction) => false;

    internal virtual void OnPointerHeld(Vector2 position)
    {
    }

    internal virtual void OnPointerUp(bool releasedOver)
    {
    }

    internal void ApplyLook(bool focused, bool pressed, bool enabled)
    {
        var graphic = targetGraphic ?? GetComponent<UiGraphic>();
        if (graphic is null)
        {
            return;
        }
        (graphic.Tint, graphic.OverrideSprite) = (enabled, pressed, focused) switch
        {
            (false, _, _) => (disabledColor, disabledSprite),
            (_, true, _) => (pressedColor, pressedSprite),
            (_, _, true) => (focusedColor, focusedSprite),
            _ => (normalColor, null),
        };
    }

    protected internal override void OnDeactivated() => PointerPressing = false;
}
