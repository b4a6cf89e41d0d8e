using System.Numerics;
using Kurokage.Engine.Input;

namespace Kurokage.Engine.UI;

/// <summary>
/// An on-screen stick: pressing inside it and dragging tilts the touch joystick <see cref="joystickName"/> by the
/// pointer's distance from the centre, full tilt at <see cref="radius"/>.
/// </summary>
public sealed class UiJoystick : Component, IPointerTarget
{
    public string joystickName = "DPad";

    /// <summary>Moved under the pointer to show the tilt; anchored at the joystick's centre.</summary>
    public RectTransform? handle;

    /// <summary>Reference pixels for full tilt; 0 takes half the joystick's smaller side.</summary>
    public float radius;

    UiRect IPointerTarget.Rect { get; set; }

    void IPointerTarget.PointerDown(Vector2 position)
    {
    }

    void IPointerTarget.PointerHeld(Vector2 position)
    {
        var rect = ((IPointerTarget)this).Rect;
        var reach = radius > 0f ? radius : Math.Min(rect.Width, rect.Height) * 0.5f;
        if (reach <= 0f)
        {
            return;
        }
        var offset = (position - rect.Center) / reach;
        if (offset.LengthSquared() > 1f)
        {
            offset = Vector2.Normalize(offset);
        }
        World.Current.Input.Touch.SetJoystick(joystickName, new Vector2(offset.X, -offset.Y));
        if (handle is not null)
        {
            handle.anchoredPosition = offset * reach;
        }
    }

    void IPointerTarget.PointerUp(bool releasedOver)
    {
        if (handle is not null)
        {
            handle.anchoredPosition = Vector2.Zero;
        }
    }
}
