/*
 * Plays the whole life of a mission's title card in one routine, ShowScreen, which fades the card
 * in, holds it, fades it out and destroys the object. Missions already shown are remembered in a
 * list that outlives the card, so a repeat call only removes the new object.
 */
using System.Collections;
using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Engine.UI;
using Kurokage.Game.Flow;

namespace Kurokage.Game.UI.Screens;

/// <summary>The title card of a mission's first level: its picture and "Mission N" for three seconds, once per run.</summary>
public sealed class MissionScreen : Component
{
    public const string ResourcePath = "UI/Screens/MissionScreen";

    private const float CardSeconds = 3f;

    private static readonly Singleton<MissionScreen> _instance = new(ResourcePath);

    private static readonly WorldLocal<List<MissionId>> _showedScreen = new(static () => []);

    /// <summary>Pictures by mission number; entry 0 is unused.</summary>
    public List<Sprite?> missionSprites = [];

    public UiImage? missionBackground;

    public UiText? missionText;

    public CanvasFade? canvasFade;

    public static MissionScreen? instance => _instance.Get();

    /// <summary>Missions whose card has been shown in this run of the app.</summary>
    public static List<MissionId> showedScreen => _showedScreen.Value;

    public IEnumerator ShowScreen(MissionId missionId)
    {
        ScreenCanvas.AttachToMainCamera(this, "MissionScreen");
        if (showedScreen.Contains(missionId))
        {
            // A repeat still lasts one frame before the object goes.
            yield return Wait.Frame;
            SceneObject.Destroy(SceneObject);
            yield break;
        }
        // Recorded before the card appears, so a second call during the three seconds already
        // counts as a repeat.
        showedScreen.Add(missionId);
        var number = SceneCatalogue.MissionNumber(missionId);
        if (missionText is not null)
        {
            missionText.text = "Mission " + number;
        }
        // The number arrives as text: "2" picks missionSprites[2], and text that is no whole
        // number gives 0.
        var index = int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        // An index past the end of the list leaves the picture already set in place.
        if (missionBackground is not null && index >= 0 && index < missionSprites.Count)
        {
            missionBackground.sprite = missionSprites[index];
        }
        canvasFade?.FadeIn();
        yield return Wait.Seconds(CardSeconds);
        if (canvasFade != null)
        {
            yield return canvasFade!._FadeOut();
        }
        SceneObject.Destroy(SceneObject);
    }
}
