using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>One mission's statistics, counted while it is played and graded when its final boss dies.</summary>
public sealed class MissionRecordData
{
    public MissionId missionId = MissionId.Mission1;
    public float timePlaying;
    public int playerDeaths;
    public int killedEnemies;
    public RankId rankId = RankId.None;

    /// <summary>
    /// Grades this record against the expected one: faster than expected and more kills than expected both raise
    /// the score. A zero time scores infinity (A); an expected kill count of zero gives infinity with kills (A) and
    /// not-a-number without (F).
    /// </summary>
    public void CalculateRank(MissionRecordData expectedRecord)
    {
        var score = expectedRecord.timePlaying / timePlaying + (float)killedEnemies / expectedRecord.killedEnemies;
        rankId = RankForScore(score);
    }

    /// <summary>Score bands, lower bound included; not-a-number fails every comparison and lands on F.</summary>
    internal static RankId RankForScore(float score)
    {
        if (score >= 0.9f)
        {
            return RankId.A;
        }
        if (score >= 0.8f)
        {
            return RankId.B;
        }
        if (score >= 0.6f)
        {
            return RankId.C;
        }
        if (score >= 0.4f)
        {
            return RankId.D;
        }
        if (score >= 0.2f)
        {
            return RankId.E;
        }
        return RankId.F;
    }
}
