namespace Kurokage.Game.PowerUps;

/// <summary>
/// Uses and seconds of a power-up, where a negative use count or a duration of 0 or less means no limit. Adding to an
/// unlimited side, or adding an unlimited grant, stays unlimited: an unlimited value is not a number to add.
/// </summary>
public static class PowerUpAllowance
{
    public const int UnlimitedUses = -1;

    public const float NoTimeLimit = -1f;

    public static bool IsUnlimited(int uses) => uses < 0;

    public static bool IsUnlimited(float seconds) => seconds <= 0f;

    public static int AddUses(int held, int granted) =>
        IsUnlimited(held) || IsUnlimited(granted) ? UnlimitedUses : held + granted;

    public static float AddSeconds(float held, float granted) =>
        IsUnlimited(held) || IsUnlimited(granted) ? NoTimeLimit : held + granted;
}
