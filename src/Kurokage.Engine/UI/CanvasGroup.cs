namespace Kurokage.Engine.UI;

/// <summary>Fades and locks everything under its object: alphas multiply down nested groups.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    /// <summary>Off: no selectable below can be clicked, focused or submitted.</summary>
    public bool interactable = true;

    /// <summary>Off: the pointer passes through everything below to what lies underneath.</summary>
    public bool blocksRaycasts = true;
}
