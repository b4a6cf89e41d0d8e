using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// A short line on screen, "Progress could not be saved" (or "Settings could not be saved"), shown for a few seconds
/// when a file cannot be written (a read-only or full disk, a data folder that is a file) while the game goes on.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string ResourcePath = "UI/Screens/SaveNotice";

    private static readonly Singleton<SaveNotice> _instance = new(ResourcePath);

    public const string ProgressNotSaved = "Progress could not be saved";

    public const string SettingsNotSaved = "Settings could not be saved";

    /// <summary>The visible notice, hidden between failures.</summary>
    public SceneObject? notice;

    public UiText? noticeText;

    public float showSeconds = 4f;

    public static SaveNotice? instance => _instance.Get();

    public bool IsShowing => notice is { ActiveSelf: true };

    /// <summary>Shows the notice, or keeps it up longer when it already is.</summary>
    public void Show(string text)
    {
        noticeText?.text = text;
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
