using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.UI;

namespace Kurokage.Game.UI;

/// <summary>
/// Writes a frame count as m:ss.cc into three labels, from strings made once: the timer redraws every frame and must
/// not make a new string each time. The digits of the game's font are all one width, so the parts never shift.
/// </summary>
public static class TimerText
{
    private const int Cached = 100;

    private static readonly string[] Minutes = Make(static i => i + ":");
    private static readonly string[] TwoDigits = Make(static i => i.ToString("00", CultureInfo.InvariantCulture));
    private static readonly string[] Hundredths = Make(static i => "." + i.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>Shows <paramref name="frames"/> of simulation; past 99 minutes the minutes stay at 99.</summary>
    public static void Show(long frames, UiText? minutes, UiText? seconds, UiText? hundredths)
    {
        var (m, s, c) = Parts(frames);
        minutes?.text = Minutes[m];
        seconds?.text = TwoDigits[s];
        hundredths?.text = Hundredths[c];
    }

    /// <summary>The whole text, m:ss.cc (a new string: for what is written once, like a best time).</summary>
    public static string Format(long frames)
    {
        var (m, s, c) = Parts(frames);
        return Minutes[m] + TwoDigits[s] + Hundredths[c];
    }

    private static (int Minutes, int Seconds, int Hundredths) Parts(long frames)
    {
        var centis = Math.Max(0L, frames) * 100L / (long)MathF.Round(1f / World.Current.Time.FrameTime);
        return ((int)Math.Min(centis / 6000L, Cached - 1), (int)(centis / 100L % 60L), (int)(centis % 100L));
    }

    private static string[] Make(Func<int, string> text)
    {
        var strings = new string[Cached];
        for (var i = 0; i < Cached; i++)
        {
            strings[i] = text(i);
        }
        return strings;
    }
}
