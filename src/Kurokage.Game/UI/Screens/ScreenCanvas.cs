using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI.Screens;

/// <summary>The camera check every screen runs when it shows: a canvas without a camera takes the level's main camera.</summary>
public static class ScreenCanvas
{
    public static void AttachToMainCamera(Component screen, string sortingLayer)
    {
        var canvas = screen.GetComponentInChildren<Canvas>(includeInactive: true);
        if (canvas is null || canvas.camera != null)
        {
            return;
        }
        canvas.camera = Camera.Main;
        canvas.sortingLayerName = sortingLayer;
    }
}
