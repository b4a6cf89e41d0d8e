namespace Kurokage.Engine.Rendering;

/// <summary>Anything drawn in the world; visibility against the main camera is worked out from its bounds each frame.</summary>
public abstract class Renderer : Component
{
    public string sortingLayerName = "Default";

    public int sortingOrder;

    public ColorRgba color = ColorRgba.White;
}
