using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Game.Services;

/// <summary>
/// The advertising package as the game sees it. The desktop build shows no advert: each request writes one console
/// line, and a rewarded video is closed at once, unwatched, so the game carries on as after a player who skipped one.
/// </summary>
public static class Advertising
{
    /// <summary>The package is initialised once per run.</summary>
    private static readonly WorldLocal<bool> _initialized = new(static () => false);

    public static void Initialize()
    {
        ref var initialized = ref _initialized.Value;
        if (initialized)
        {
            return;
        }
        initialized = true;
        EngineConsole.Log("ADS initialized (no adverts on this platform)");
    }

    public static void ShowInterstitial() => EngineConsole.Log("ADS interstitial");

    /// <summary>The completion callback always arrives, with whether the video was watched to the end.</summary>
    public static void ShowRewardedVideo(Action<bool> onFinished)
    {
        EngineConsole.Log("ADS rewarded video");
        onFinished(false);
    }
}
