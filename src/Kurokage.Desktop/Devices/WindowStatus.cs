using Kurokage.Desktop.Drawing;

namespace Kurokage.Desktop.Devices;

/// <summary>What the devices need to know of the window, refreshed by the window before each simulated frame.</summary>
internal sealed class WindowStatus
{
    /// <summary>Devices report nothing while another window has the focus.</summary>
    public bool IsFocused { get; set; }

    public Letterbox Letterbox { get; set; } = Letterbox.For(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);
}
