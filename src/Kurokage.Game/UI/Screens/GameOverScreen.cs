/*
 * Runs the game-over sequence in two halves joined by a level load. ShowScreen counts the game
 * over and, after a delay and perhaps an advert, fades the screen in. RestartGame then reads the
 * save into gameData and starts loading a level. When OnPreLoadNewLevel reports that load, the
 * screen hides, PlacePlayer moves the player to the position kept in gameData, and the object
 * destroys itself.
 */
using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.Saving;
using Kurokage.Game.Services;

namespace Kurokage.Game.UI.Screens;

/// <summary>
/// Comes up when the player dies: slows the music, from the third game over of a run on shows an advert, and
/// restarts at the saved level and position.
/// </summary>
public sealed class GameOverScreen : Component, ISceneStateReporter
{
    public const string ResourcePath = "UI/Screens/GameOverScreen";

    private const float ShowDelay = 1f;
    private const float PlacementDelay = 0.1f;

    private static readonly Singleton<GameOverScreen> _instance = new(ResourcePath);

    /// <summary>
    /// Starts at 3 and drops by one per game over: 2, 1, then 0 on the third, the first value that
    /// passes the advert test in Show.
    /// </summary>
    private static readonly WorldLocal<int> _continues = new(static () => 3);

    public CanvasFade? canvasFade;

    /// <summary>
    /// Cleared by the first restart, so a second press cannot start another load.
    /// </summary>
    public bool active = true;

    /// <summary>
    /// Stays null until RestartGame fills it; a level load that comes without a restart therefore
    /// moves nobody.
    /// </summary>
    public GameData? gameData;

    public static GameOverScreen? instance => _instance.Get();

    /// <summary>Game overs left before adverts start; never reset during a run.</summary>
    public static int continues
    {
        get => _continues.Value;
        set => _continues.Value = value;
    }

    public void ShowScreen()
    {
        Advertising.Initialize();
        AudioManager.instance?.ChangePitchMusic(0.5f);
        StartRoutine(Show());
    }

    public void RestartGame()
    {
        if (!active)
        {
            return;
        }
        active = false;
        // With no save to load, the restart falls back to the first level at x = -15.
        gameData = GamePersistenceSystem.instance?.LoadGame()
            ?? new GameData { currentLevel = SceneId.Level1_1, playerLastPosition = new VectorSerializable3(new Vector3(-15, 0, 0)) };
        AudioManager.instance?.ChangePitchMusic(1f);
        var helper = SceneHelper.instance;
        if (GameManager.instance?.RestartSameScene() == true)
        {
            helper?.LoadScene(helper.GetCurrentSceneId());
        }
        else
        {
            helper?.LoadScene(gameData.currentLevel);
        }
    }

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel()
    {
        canvasFade?.Hide();
        StartRoutine(PlacePlayer());
    }

    public void OnPostLoadNewLevel()
    {
    }

    private IEnumerator Show()
    {
        continues--;
        yield return Wait.Seconds(ShowDelay);
        if (continues <= 0 && GameManager.instance?.NoShowAds() != true)
        {
            var r = World.Current.Random.Range(-2, 4);
            // A roll of 1 or more picks the rewarded video, whose callback does the fade-in, so
            // the routine ends here; lower rolls show an interstitial and fall through to the fade
            // below.
            if (r >= 1)
            {
                Advertising.ShowRewardedVideo(_ =>
                {
                    canvasFade?.Hide();
                    canvasFade?.FadeIn();
                });
                yield break;
            }
            Advertising.ShowInterstitial();
        }
        canvasFade?.FadeIn();
    }

    private IEnumerator PlacePlayer()
    {
        yield return Wait.Seconds(PlacementDelay);
        var ninja = NinjaController.instance;
        var saved = gameData?.playerLastPosition;
        // When the same scene is restarted, the saved position is not applied and the player stays
        // where the scene put them.
        if (ninja is not null && GameManager.instance?.RestartSameScene() != true && saved is not null)
        {
            var position = saved.ToVector();
            ninja.Transform.Position = new Vector3(position.X, position.Y, 0f);
            ninja.StopMoving();
        }
        // Must come last: the routine runs on this component and still needs gameData after its
        // wait.
        SceneObject.Destroy(SceneObject);
    }
}
