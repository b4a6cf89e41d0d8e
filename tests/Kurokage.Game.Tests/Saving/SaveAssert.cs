using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

internal static class SaveAssert
{
    /// <summary>Every member equal, the record list's capacity included.</summary>
    public static void Same(GameData expected, GameData actual)
    {
        Assert.Equivalent(expected, actual, strict: true);
        Assert.Equal(expected.missionRecords.Capacity, actual.missionRecords.Capacity);
    }
}
