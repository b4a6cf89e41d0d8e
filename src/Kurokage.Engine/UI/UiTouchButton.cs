using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>An on-screen button that holds the touch button <see cref="buttonName"/> down while pressed.</summary>
public sealed class UiTouchButton : Component, IPointerTarget
{
    public string buttonName = "Jump";

    UiRect IPointerTarget.Rect { get; set; }

    void IPointerTarget.PointerDown(Vector2 position)
    {
    }

    void IPointerTarget.PointerHeld(Vector2 position) => World.Current.Input.Touch.HoldButton(buttonName);

    void IPointerTarget.PointerUp(bool releasedOver)
    {
    }
}
