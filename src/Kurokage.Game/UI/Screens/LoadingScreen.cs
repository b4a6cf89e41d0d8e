/*
 * Fades a cover in and out around a level change, as routines the caller can wait on, and destroys
 * its own object once the cover is gone.
 */
using System.Collections;
using Kurokage.Engine;

namespace Kurokage.Game.UI.Screens;

/// <summary>Covers a level change; with its to-be-continued message it also announces the end of the game.</summary>
public sealed class LoadingScreen : Component
{
    public const string ResourcePath = "UI/Screens/LoadingScreen";

    private static readonly Singleton<LoadingScreen> _instance = new(ResourcePath);

    public SceneObject? tobeContinued;

    public CanvasFade? canvasFade;

    public static LoadingScreen? instance => _instance.Get();

    public IEnumerator ShowScreen(bool showLastMessage)
    {
        ScreenCanvas.AttachToMainCamera(this, "LoadingScreen");
        tobeContinued?.SetActive(showLastMessage);
        // Without a fade the routine ends at once, so a waiting caller is not held up.
        if (canvasFade != null)
        {
            yield return canvasFade!._FadeIn();
        }
    }

    public IEnumerator HideScreen()
    {
        if (canvasFade != null)
        {
            yield return canvasFade!._FadeOut();
        }
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// For callers that cannot wait on a routine; this component runs it itself.
    /// </summary>
    public void HideScreenAsync() => StartRoutine(HideScreen());
}
