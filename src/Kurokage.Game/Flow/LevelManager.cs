using System.Globalization;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Audio;
using Kurokage.Game.Player;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Flow;

/// <summary>
/// One per level: starts the level's music, switches to the boss music and locks the portals while a final boss
/// fight runs, opens them when the boss dies, and decides whether a dying enemy drops a power-up.
/// </summary>
public sealed class LevelManager : Component, IFinalBossStateReporter, ISceneStateReporter
{
    public const string PickUpsPath = "PowerUps/PickUps/";

    private const float DropHeight = 0.9f;
    private const float DropImpulse = 14f;

    private static readonly Singleton<LevelManager> _instance = new(resourcePath: null);

    public AudioClip? musicLevel;
    public AudioClip? musicBossLevel;
    public MissionId currentMissionId;

    /// <summary>Drops left in this visit of the level.</summary>
    public int powerUpAmount = 2;

    /// <summary>What a drop may be; when empty, any id from 0 to 10 is drawn, and the ids without a pickup give nothing.</summary>
    public List<PowerUpId> availablePowerUps = [];

    public bool showMissionScreen;

    private readonly List<ScenePortal> _portals = [];

    /// <summary>The level's manager, found in the loaded scene; none outside levels. Never made, never kept across loads.</summary>
    public static LevelManager? instance => _instance.Find();

    public bool CanGivePowerUp() => powerUpAmount > 0;

    public void RemovePowerUp() => powerUpAmount--;

    public MissionId GetMissionId() => currentMissionId;

    /// <summary>
    /// Called by a dying enemy: by chance (1 in 6, or 1 in 8 while the player holds a power-up) a pickup pops up from
    /// <paramref name="position"/>, while the level's drop budget lasts.
    /// </summary>
    public void GivePowerUp(Vector2 position)
    {
        // No player (it died, or a developer scene has none) holds no power-up.
        var randomMax = NinjaController.existing?.HasPowerUp() == true ? -6 : -4;
        EngineConsole.Log(" randomMax " + randomMax.ToString(CultureInfo.InvariantCulture) + " CanGivePowerUp " + (CanGivePowerUp() ? "True" : "False"));
        if (!CanGivePowerUp())
        {
            return;
        }
        var random = World.Current.Random;
        if (random.Range(randomMax, 2) <= 0)
        {
            return;
        }
        var powerUpId = availablePowerUps.Count > 0
            ? availablePowerUps[random.Range(0, availablePowerUps.Count)]
            : (PowerUpId)random.Range(0, 11);
        var template = World.Current.Content.LoadTemplate(PickUpsPath + powerUpId.ToString());
        var pickUp = SceneObject.Instantiate(template, new Vector3(position.X, position.Y + DropHeight, 0f), Quaternion.Identity);
        if (pickUp is null)
        {
            return;
        }
        pickUp.GetComponent<Rigidbody>()?.AddImpulse(new Vector2(0f, DropImpulse));
        powerUpAmount--;
    }

    public void StartBossFight()
    {
        SetPortalsOpen(false);
        AudioManager.instance?.PlayMusic(musicBossLevel);
    }

    public void FinalBossWasKilled() => OpenPortals();

    /// <summary>Every portal of the level lets the player through again.</summary>
    public void OpenPortals() => SetPortalsOpen(true);

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel()
    {
    }

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate() => AudioManager.instance?.PlayMusic(musicLevel);

    private void SetPortalsOpen(bool open)
    {
        SceneObject.FindObjectsOfType(_portals);
        foreach (var portal in _portals)
        {
            if (open)
            {
                portal.Activate();
            }
            else
            {
                portal.Desactivate();
            }
        }
        _portals.Clear();
    }
}
