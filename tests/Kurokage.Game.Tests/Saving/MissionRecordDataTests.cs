/*
 * Checks how a mission's playing time and kills become a rank. RankForScore maps a score to a
 * band, and CalculateRank works out the score by comparing a record with an expected one, then
 * stores the rank in the record.
 */
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

public class MissionRecordDataTests
{
    private static readonly MissionRecordData Mission1Expected = new() { missionId = MissionId.Mission1, timePlaying = 6, killedEnemies = 12 };

    /// <summary>
    /// BitDecrement gives the largest float below a bound, so each pair of rows tests both sides of
    /// the edge: 0.8 is B, the next float down is C. NaN fails every comparison and so ends in F.
    /// </summary>
    public static TheoryData<float, RankId> Bands => new()
    {
        { float.PositiveInfinity, RankId.A },
        { 0.9f, RankId.A },
        { MathF.BitDecrement(0.9f), RankId.B },
        { 0.8f, RankId.B },
        { MathF.BitDecrement(0.8f), RankId.C },
        { 0.6f, RankId.C },
        { MathF.BitDecrement(0.6f), RankId.D },
        { 0.4f, RankId.D },
        { MathF.BitDecrement(0.4f), RankId.E },
        { 0.2f, RankId.E },
        { MathF.BitDecrement(0.2f), RankId.F },
        { 0, RankId.F },
        { -1, RankId.F },
        { float.NaN, RankId.F },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void Score_bands_include_their_lower_single_precision_bound(float score, RankId rank) =>
        Assert.Equal(rank, MissionRecordData.RankForScore(score));

    /// <summary>
    /// At 600 seconds the time ratio 6/600 is only 0.01, so the kills decide: 9 of 12 is 0.75, a C,
    /// and 11 of 12 about 0.92, an A. Without kills the time decides: 6/7.5 is 0.8, a B. Zero
    /// seconds divides by zero, which in floats is infinity, an A.
    /// </summary>
    [Theory]
    [InlineData(600, 0, RankId.F)]
    [InlineData(600, 1, RankId.F)]
    [InlineData(600, 2, RankId.F)]
    [InlineData(600, 3, RankId.E)]
    [InlineData(600, 4, RankId.E)]
    [InlineData(600, 5, RankId.D)]
    [InlineData(600, 6, RankId.D)]
    [InlineData(600, 7, RankId.D)]
    [InlineData(600, 8, RankId.C)]
    [InlineData(600, 9, RankId.C)]
    [InlineData(600, 10, RankId.B)]
    [InlineData(600, 11, RankId.A)]
    [InlineData(600, 40, RankId.A)]
    [InlineData(6, 0, RankId.A)]
    [InlineData(7.5f, 0, RankId.B)]
    [InlineData(10, 0, RankId.C)]
    [InlineData(30, 0, RankId.E)]
    [InlineData(0, 0, RankId.A)]
    public void Mission_1_is_graded_against_6_seconds_and_12_kills(float timePlaying, int killedEnemies, RankId rank)
    {
        var record = new MissionRecordData { timePlaying = timePlaying, killedEnemies = killedEnemies };

        record.CalculateRank(Mission1Expected);

        Assert.Equal(rank, record.rankId);
    }

    /// <summary>
    /// One kill over zero expected is infinity and ranks A; zero over zero is NaN and ranks F.
    /// Neither throws, as the division is done in floats.
    /// </summary>
    [Theory]
    [InlineData(1, RankId.A)]
    [InlineData(0, RankId.F)]
    public void An_expected_record_without_kills_gives_infinity_with_kills_and_not_a_number_without(int killedEnemies, RankId rank)
    {
        var record = new MissionRecordData { timePlaying = 600, killedEnemies = killedEnemies };

        record.CalculateRank(new MissionRecordData { timePlaying = 6, killedEnemies = 0 });

        Assert.Equal(rank, record.rankId);
    }
}
