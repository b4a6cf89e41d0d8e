/*
 * Turns the renderer's visibility callbacks into OnVisible and OnInvisible calls on the target,
 * with Target deciding at each change whether anyone is to be told.
 */
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.Level;

/// <summary>Sits on a renderer and tells its target's <see cref="InvisibleReport"/> when the renderer comes on or goes off screen.</summary>
public sealed class InvisibleReporter : Component
{
    public SceneObject? targetReport;

    /// <summary>
    /// Changes that come while this is false are dropped, not queued: Activate replays nothing, so
    /// the target hears only of the next change.
    /// </summary>
    public bool active = true;

    public void Activate() => active = true;

    public void Desactivate() => active = false;

    protected override void OnCreate() => active = true;

    protected override void OnBecameVisible()
    {
        EngineConsole.Log("OnBecameVisible");
        if (Target() is { } report)
        {
            EngineConsole.Log("OnVisible");
            report.OnVisible();
        }
    }

    protected override void OnBecameInvisible()
    {
        EngineConsole.Log("OnBecameInvisible");
        if (Target() is { } report)
        {
            EngineConsole.Log("OnInvisible");
            report.OnInvisible();
        }
    }

    private InvisibleReport? Target()
    {
        if (!active || targetReport == null)
        {
            return null;
        }
        // Looked up at each change rather than kept, so targetReport can be reassigned during
        // play.
        var report = targetReport!.GetComponent<InvisibleReport>();
        if (report is null)
        {
            EngineConsole.Log("imp null");
        }
        return report;
    }
}
