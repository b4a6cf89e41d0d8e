using System.Globalization;

namespace Kurokage.Game.UI;

/// <summary>The text of small counts, made once: counters that change every second allocate nothing.</summary>
public static class CountText
{
    private const int Cached = 1000;

    private static readonly string[] Plain = Make(string.Empty);

    private static readonly string[] Multiplied = Make("x");

    /// <summary>"7".</summary>
    public static string Of(int value) => Text(Plain, string.Empty, value);

    /// <summary>"x7", a number of uses.</summary>
    public static string Times(int value) => Text(Multiplied, "x", value);

    private static string Text(string[] cache, string prefix, int value) =>
        value >= 0 && value < Cached ? cache[value] : prefix + value.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(string prefix)
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++)
        {
            texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }
        return texts;
    }
}
