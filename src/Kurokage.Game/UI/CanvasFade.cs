using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Routines;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI;

/// <summary>
/// Fades a canvas in or out through its canvas group's alpha, one step per frame. The alpha of each step is worked
/// out from the step's number and kept within 0 and 1: added up, the float steps drift, and the last one went past
/// the end (an alpha of −0.04 or 1.04 for a frame).
/// </summary>
public sealed class CanvasFade : Component
{
    public CanvasGroup? canvasGroup;

    /// <summary>Alpha change per step.</summary>
    public float fadeSpeed = 0.05f;

    public void Hide()
    {
        if (Group() is { } group)
        {
            group.alpha = 0f;
        }
    }

    public void FadeIn() => StartRoutine(_FadeIn());

    public void FadeOut() => StartRoutine(_FadeOut());

    public IEnumerator _FadeIn()
    {
        var group = Group();
        if (group is null)
        {
            yield break;
        }
        group.alpha = 0f;
        for (var step = 1; group.alpha < 1f; step++)
        {
            group.alpha = MathF.Min(step * fadeSpeed, 1f);
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
        group.alpha = 1f;
    }

    public IEnumerator _FadeOut()
    {
        EngineConsole.Log("_FadeOut");
        var alpha = 1f;
        if (Group() is { } start)
        {
            start.alpha = alpha;
        }
        for (var step = 1; alpha > 0f; step++)
        {
            alpha = MathF.Max(1f - (step * fadeSpeed), 0f);
            if (canvasGroup != null)
            {
                canvasGroup!.alpha = alpha;
            }
            yield return Wait.Seconds(World.Current.Time.DeltaTime);
        }
        if (canvasGroup != null)
        {
            canvasGroup!.alpha = 0f;
        }
    }

    protected override void OnCreate() => canvasGroup ??= GetComponent<CanvasGroup>();

    private CanvasGroup? Group()
    {
        if (canvasGroup == null)
        {
            canvasGroup = GetComponent<CanvasGroup>();
        }
        return canvasGroup == null ? null : canvasGroup;
    }
}
