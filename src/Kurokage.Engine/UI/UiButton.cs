namespace Kurokage.Engine.UI;

/// <summary>Fires <see cref="onClick"/> on a pointer release over it, or on Submit while it has the focus.</summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent onClick = new();

    /// <summary>Fires the button as a click would, if it is interactable.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
        {
            onClick.Invoke(this);
        }
    }

    internal override void Submit() => Click();

    internal override void OnPointerUp(bool releasedOver)
    {
        if (releasedOver)
        {
            Click();
        }
    }
}
