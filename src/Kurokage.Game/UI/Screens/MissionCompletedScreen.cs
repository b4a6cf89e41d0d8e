/*
 * Fills in the mission statistics and rank from a record, swaps the music for a completion sound,
 * and waits for the player. ShowScreen does all of this at once, leaving the screen up with no
 * time limit. Continue then starts NextLevel, which fades out, asks for the next level and
 * destroys the object.
 */
using System.Collections;
using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.UI;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.UI.Screens;

/// <summary>Shows a completed mission's time, kills, deaths and rank; continue loads the next level.</summary>
public sealed class MissionCompletedScreen : Component
{
    public const string ResourcePath = "UI/Screens/MissionCompletedScreen";

    private static readonly Singleton<MissionCompletedScreen> _instance = new(ResourcePath);

    public AudioClip? completedMissionMusic;

    public UiText? missionText;

    public UiText? infoText;

    public UiText? rankText;

    public SceneObject? nextButton;

    /// <summary>Shown when an assist was on during the mission.</summary>
    public UiText? assistedText;

    public CanvasFade? canvasFade;

    /// <summary>One press, one level change: cleared by the first continue.</summary>
    public bool active = true;

    public static MissionCompletedScreen? instance => _instance.Get();

    /// <summary>The three lines of the statistics panel: time (4 characters at least), kills and deaths (3 digits).</summary>
    public static string FormatInfo(MissionRecordData record) =>
        record.timePlaying.ToString(CultureInfo.InvariantCulture).PadLeft(4, '0') + "\n"
        + record.killedEnemies.ToString("D3", CultureInfo.InvariantCulture) + "\n"
        + record.playerDeaths.ToString("D3", CultureInfo.InvariantCulture);

    public void ShowScreen(MissionRecordData missionRecordData)
    {
        canvasFade?.FadeIn();
        if (infoText is not null)
        {
            // A time of 75, 12 kills and 3 deaths read "0075", "012" and "003"; longer numbers are
            // padded no further and never cut.
            infoText.text = FormatInfo(missionRecordData);
        }
        if (missionText is not null)
        {
            missionText.text = "Mission " + SceneCatalogue.MissionNumber(missionRecordData.missionId) + " Completed";
        }
        if (rankText is not null)
        {
            rankText.text = "RANK " + missionRecordData.rankId;
        }
        // Set either way, so the label also disappears when no assist was used.
        assistedText?.SceneObject.SetActive(GameManager.instance?.missionAssisted == true);
        var audio = AudioManager.instance;
        audio?.StopMusic();
        audio?.PlaySfx(completedMissionMusic);
    }

    public void Continue()
    {
        if (!active)
        {
            return;
        }
        // Cleared before the routine starts, because the fade takes time and another press during
        // it would skip a level.
        active = false;
        StartRoutine(NextLevel());
    }

    private IEnumerator NextLevel()
    {
        if (canvasFade != null)
        {
            // Waiting here keeps the level change from starting until the fade has finished;
            // without a fade it starts straight away.
            yield return canvasFade!._FadeOut();
        }
        SceneHelper.instance?.LoadNextLevel();
        // Destroyed only after the load is requested, since this component is running the routine.
        SceneObject.Destroy(SceneObject);
    }
}
