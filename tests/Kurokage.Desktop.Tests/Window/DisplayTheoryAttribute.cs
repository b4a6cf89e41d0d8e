namespace Kurokage.Desktop.Tests.Window;

/// <summary>A table of cases that needs an X display: skipped, saying why, when DISPLAY is not set.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display and DISPLAY is not set; run ./test, which starts one with xvfb-run";
        }
    }
}
