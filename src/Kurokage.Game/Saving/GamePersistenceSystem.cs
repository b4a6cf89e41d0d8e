using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Platform;
using Kurokage.Engine.Routines;
using Kurokage.Game.Flow;
using Kurokage.Game.Player;
using Kurokage.Game.UI.Screens;

namespace Kurokage.Game.Saving;

/// <summary>
/// The game's door to the save slot, and the second half of a continue: it moves the player to the saved position
/// just after the saved level has loaded. A save that cannot be written is told to the player, not only the console.
/// </summary>
public sealed class GamePersistenceSystem : Component, ISceneStateReporter, IFinalBossStateReporter
{
    public const string ResourcePath = "Game/GamePersistenceSystem";

    private const float PlayerPositionDelay = 0.1f;

    private static readonly Singleton<GamePersistenceSystem> _instance = new(ResourcePath);

    public string slot = SaveSlot.SlotName;

    public bool updatePlayerPosition;

    public static GamePersistenceSystem? instance => _instance.Get();

    private static SaveSlot Slot => new(World.Current.DataFolder);

    public void CheckCurrentSlot() => Slot.CheckCurrentSlot();

    public void SaveGame(GameData gameData) => Report(Slot.SaveGame(gameData));

    public void SaveCurrentCheckPoint() =>
        Report(Slot.SaveCurrentCheckPoint(SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen));

    public GameData LoadGame() => Slot.LoadGame();

    public GameData LoadGameAndUpdatePlayerPosition()
    {
        var gameData = LoadGame();
        updatePlayerPosition = true;
        return gameData;
    }

    public bool IsCurrentCheckPoint() => Slot.IsCurrentCheckPoint(SceneHelper.instance?.GetCurrentSceneId() ?? SceneId.MainScreen);

    public void SaveFinalBossState(FinalBossStateData finalBossStateData) => Report(Slot.SaveFinalBossState(finalBossStateData));

    public FinalBossStateData? LoadFinalBossState(FinalBossId finalBossId) => Slot.LoadFinalBossState(finalBossId);

    public void DeleteGame() => Slot.DeleteGame();

    public void OnStartLoadNewLevel()
    {
    }

    public void OnPreLoadNewLevel()
    {
        if (!updatePlayerPosition)
        {
            return;
        }
        updatePlayerPosition = false;
        StartRoutine(UpdatePlayerPosition());
    }

    public void OnPostLoadNewLevel()
    {
    }

    public void StartBossFight()
    {
    }

    public void FinalBossWasKilled()
    {
    }

    protected override void OnCreate() => _instance.Claim(this, destroySecond: false);

    private static void Report(bool saved)
    {
        if (!saved)
        {
            SaveNotice.instance?.Show(SaveNotice.ProgressNotSaved);
        }
    }

    private IEnumerator UpdatePlayerPosition()
    {
        yield return Wait.Seconds(PlayerPositionDelay);
        var saved = LoadGame().playerLastPosition;
        var ninja = NinjaController.instance;
        // A record without a position leaves the player where the portal placed it.
        if (ninja is not null && saved is not null)
        {
            ninja.Transform.Position = saved.ToVector();
        }
    }
}
