using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Routines;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// A short line on screen, "Progress could not be saved", shown for a few seconds when a save file cannot be
/// written (a read-only or full disk, a data folder that is a file) while the game goes on.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ResourcePath = "UI/Screens/SaveNotice";

    private static readonly Singleton<SaveNotice> _instance = new(ResourcePath);

    /// <summary>The visible notice, hidden between failures.</summary>
    public SceneObject? notice;

    public float showSeconds = 4f;

    public static SaveNotice? instance => _instance.Get();

    public bool IsShowing => notice is { ActiveSelf: true };

    /// <summary>Shows the notice, or keeps it up longer when it already is.</summary>
    public void Show()
    {
        StopAllRoutines();
        StartRoutine(ShowForAWhile());
    }

    protected override void OnCreate()
    {
        if (_instance.Claim(this))
        {
            notice?.SetActive(false);
        }
    }

    private IEnumerator ShowForAWhile()
    {
        notice?.SetActive(true);
        yield return Wait.Seconds(showSeconds);
        notice?.SetActive(false);
    }
}
