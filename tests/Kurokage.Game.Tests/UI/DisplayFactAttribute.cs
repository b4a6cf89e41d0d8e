namespace Kurokage.Game.Tests.UI;

/// <summary>A test that needs an X display: skipped, saying why, when DISPLAY is not set (./test provides one through xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display and DISPLAY is not set; run ./test, which starts one with xvfb-run";
        }
    }
}
