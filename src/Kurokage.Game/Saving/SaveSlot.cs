using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>
/// The save slot: a folder in the data folder holding the saved game, the current checkpoint and one state file per
/// final boss. Every operation writes the path it works on to the console first. Nothing here throws: a file that
/// cannot be written is reported on the console and leaves the previous save in place; a file that cannot be read
/// is reported and treated as absent.
/// </summary>
public sealed class SaveSlot
{
    public const string SlotName = "slot0";
    public const string GameFileName = "game.data";
    public const string CheckPointFileName = "currentCheckPoint.data";

    public SaveSlot(string dataFolderPath)
    {
        FolderPath = Path.Join(dataFolderPath, SlotName);
    }

    public string FolderPath { get; }

    /// <summary>The state file of a boss: "fbs", the boss's name, ".data".</summary>
    public static string FinalBossFileName(FinalBossId finalBossId) => "fbs" + finalBossId + ".data";

    /// <summary>Creates the slot folder if it is missing; false (and a console line) when it cannot be.</summary>
    public bool CheckCurrentSlot()
    {
        try
        {
            Directory.CreateDirectory(FolderPath);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Cannot create the save slot {FolderPath}: {exception.Message}");
            return false;
        }
    }

    public bool SaveGame(GameData gameData) => Save(GameFileName, SaveEncoder.Encode(gameData));

    /// <summary>The saved game; a new game when there is none or it cannot be read. Does not create the slot.</summary>
    public GameData LoadGame() => Load<GameData>(GameFileName, SaveDecoder.TryDecodeGameData) ?? new GameData();

    /// <summary>Saves <paramref name="currentScene"/>, the scene that is active, as the checkpoint.</summary>
    public bool SaveCurrentCheckPoint(SceneId currentScene) => Save(CheckPointFileName, SaveEncoder.Encode(currentScene));

    /// <summary>The saved checkpoint; <see cref="SceneId.Level1_1"/> when there is none or it cannot be read.</summary>
    public SceneId LoadCurrentCheckPoint()
    {
        CheckCurrentSlot();
        return LoadFile<SceneId>(CheckPointFileName, SaveDecoder.TryDecodeSceneId, out var sceneId) ? sceneId : SceneId.Level1_1;
    }

    public bool IsCurrentCheckPoint(SceneId currentScene) => LoadCurrentCheckPoint() == currentScene;

    public bool SaveFinalBossState(FinalBossStateData finalBossStateData) =>
        Save(FinalBossFileName(finalBossStateData.finalBossId), SaveEncoder.Encode(finalBossStateData));

    /// <summary>The boss's saved state; none (the boss is alive) when there is none or it cannot be read.</summary>
    public FinalBossStateData? LoadFinalBossState(FinalBossId finalBossId)
    {
        CheckCurrentSlot();
        return Load<FinalBossStateData>(FinalBossFileName(finalBossId), SaveDecoder.TryDecodeFinalBossState);
    }

    /// <summary>Deletes every file directly inside the slot folder; the folder itself stays.</summary>
    public void DeleteGame()
    {
        CheckCurrentSlot();
        EngineConsole.Log(FolderPath);
        try
        {
            foreach (var file in Directory.EnumerateFiles(FolderPath))
            {
                File.Delete(file);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Cannot delete the saved game in {FolderPath}: {exception.Message}");
        }
    }

    internal string FilePath(string fileName) => Path.Join(FolderPath, fileName);

    private bool Save(string fileName, byte[] bytes)
    {
        CheckCurrentSlot();
        var path = FilePath(fileName);
        EngineConsole.Log(path);
        try
        {
            SaveFile.WriteAtomically(path, bytes);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Cannot write the save file {path}, the previous one stays: {exception.Message}");
            return false;
        }
    }

    private T? Load<T>(string fileName, SaveDecode<T> decode) where T : class =>
        LoadFile(fileName, decode, out var value) ? value : null;

    private bool LoadFile<T>(string fileName, SaveDecode<T> decode, out T? value)
    {
        var path = FilePath(fileName);
        EngineConsole.Log(path);
        var status = SaveFile.Load(path, decode, out value, out var error);
        if (status == SaveFileStatus.Unreadable)
        {
            EngineConsole.Log($"Ignoring the unreadable save file {path}: {error}");
        }
        return status == SaveFileStatus.Loaded;
    }
}
