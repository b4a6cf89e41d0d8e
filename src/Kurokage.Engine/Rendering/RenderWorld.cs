namespace Kurokage.Engine.Rendering;

public sealed class RenderWorld
{
    internal void UpdateVisibility()
    {
    }

    internal void OnSceneReplaced()
    {
    }
}
