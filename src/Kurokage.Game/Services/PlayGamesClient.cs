/*
 * Loads the saved progress once, in the constructor, and from then on works on that object in
 * memory. Each report changes one dictionary entry and rewrites the whole file, so progress
 * survives a restart without a separate save call. The two screen methods only log. Activate has
 * to run before Authenticate for sign-in to report success, while reports are stored either way.
 */
using System.Text.Json;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Platform;

namespace Kurokage.Game.Services;

/// <summary>
/// The games-services client as the game sees it. The desktop build has no online service: sign-in always
/// succeeds locally, and unlocked achievements and the best score of each leaderboard are kept in "playgames.json" in the data folder.
/// </summary>
public sealed class PlayGamesClient
{
    private const string FileName = "playgames.json";

    private readonly string _path;
    private readonly PlayGamesProgress _progress;

    public PlayGamesClient(string dataFolder)
    {
        _path = Path.Join(dataFolder, FileName);
        _progress = Read(_path);
    }

    public bool IsActivated { get; private set; }

    public IReadOnlyDictionary<string, double> Achievements => _progress.achievements;

    public IReadOnlyDictionary<string, long> Scores => _progress.scores;

    public void Activate()
    {
        IsActivated = true;
        EngineConsole.Log("PLAYGAMES activated (local stand-in)");
    }

    /// <summary>
    /// Calls back before returning, with true only once Activate has run.
    /// </summary>
    public void Authenticate(Action<bool> onDone)
    {
        EngineConsole.Log("PLAYGAMES authenticate");
        onDone(IsActivated);
    }

    public void ReportProgress(string achievementId, double progress)
    {
        EngineConsole.Log($"PLAYGAMES achievement {achievementId} {progress}");
        // Progress never goes down: a missing id counts as 0, and 40 reported after 100 leaves
        // 100.
        _progress.achievements[achievementId] = Math.Max(progress, _progress.achievements.GetValueOrDefault(achievementId));
        Write();
    }

    public void IncrementAchievement(string achievementId, int steps)
    {
        EngineConsole.Log($"PLAYGAMES increment {achievementId} {steps}");
        // Steps add to the number ReportProgress also stores: 3 and then 2 on a new id gives 5.
        _progress.achievements[achievementId] = _progress.achievements.GetValueOrDefault(achievementId) + steps;
        Write();
    }

    public void ReportScore(string leaderboardId, long score)
    {
        EngineConsole.Log($"PLAYGAMES score {leaderboardId} {score}");
        _progress.scores[leaderboardId] = Math.Max(score, _progress.scores.GetValueOrDefault(leaderboardId));
        Write();
    }

    public void ShowAchievementsUI() => EngineConsole.Log("PLAYGAMES achievements screen");

    public void ShowLeaderboardUI() => EngineConsole.Log("PLAYGAMES leaderboard screen");

    private static PlayGamesProgress Read(string path)
    {
        try
        {
            // JSON that holds just null deserializes to null, so it also becomes empty progress.
            return File.Exists(path)
                ? JsonSerializer.Deserialize<PlayGamesProgress>(File.ReadAllText(path), PlayGamesProgress.Options) ?? new PlayGamesProgress()
                : new PlayGamesProgress();
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            // Starting empty keeps the game running, but the next report that can be written
            // replaces the unreadable file.
            EngineConsole.Log($"PLAYGAMES ignoring unreadable {path}: {error.Message}");
            return new PlayGamesProgress();
        }
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temporary = _path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(_progress, PlayGamesProgress.Options));
            // The text is complete in the temporary file before it takes the real name, so a
            // failed write leaves the previous progress in place.
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The change stays in memory, and the next report tries to write it again.
            EngineConsole.Log($"PLAYGAMES cannot write {_path}: {error.Message}");
        }
    }
}
