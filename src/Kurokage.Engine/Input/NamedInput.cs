namespace Kurokage.Engine.Input;

/// <summary>This frame's and last frame's state of one named axis or button.</summary>
internal sealed class NamedInput
{
    public float Value;
    public float RawValue;
    public bool Held;
    public bool WasHeld;

    /// <summary>Bound in the table or mentioned by the script; other names read as 0 and are reported once.</summary>
    public bool Known;
}
