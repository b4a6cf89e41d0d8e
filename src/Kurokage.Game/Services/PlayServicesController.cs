/*
 * Creates its client on first use and forwards the game's reports and screen requests to it. On
 * creation it activates the client and then signs in, and the result lands in loginSuccess, which
 * is held per world rather than per component. Forwarded calls don't check loginSuccess.
 */
using Kurokage.Engine;
using Kurokage.Engine.Platform;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Services;

/// <summary>Bridge to the games service: sign-in, achievements, the leaderboard and the service's own screens.</summary>
public sealed class PlayServicesController : Component
{
    public const string ResourcePath = "Game/PlayServicesController";

    private static readonly Singleton<PlayServicesController> _instance = new(ResourcePath);

    private static readonly WorldLocal<bool> _loginSuccess = new(static () => false);

    private PlayGamesClient? _client;

    public static PlayServicesController? instance => _instance.Get();

    /// <summary>The result of the last sign-in of this run.</summary>
    public static bool loginSuccess
    {
        get => _loginSuccess.Value;
        private set => _loginSuccess.Value = value;
    }

    private PlayGamesClient Client => _client ??= new PlayGamesClient(World.Current.DataFolder);

    public void SignIn()
    {
        // A missing game manager compares as not true, so sign-in is skipped and loginSuccess
        // keeps its value.
        if (GameManager.instance?.UsePlayServices() == true)
        {
            Client.Authenticate(static success => loginSuccess = success);
        }
    }

    /// <summary>
    /// The client keeps the higher value, so unlocking twice still leaves 100.
    /// </summary>
    public void UnlockAchievement(string achievementId) => Client.ReportProgress(achievementId, 100);

    public void IncrementAchievement(string achievementId, int stepsToIncrement) => Client.IncrementAchievement(achievementId, stepsToIncrement);

    public void AddScoreToLeaderboard(string leaderboardId, long score) => Client.ReportScore(leaderboardId, score);

    public void ShowAchievementsUI() => Client.ShowAchievementsUI();

    public void ShowLeaderBoardUI() => Client.ShowLeaderboardUI();

    protected override void OnCreate()
    {
        // Must precede SignIn, because the client answers sign-in with its activated flag.
        Client.Activate();
        SignIn();
    }
}
