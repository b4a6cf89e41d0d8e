/*
 * Covers the life of a final boss in one arena: announcement, damage, death, saved record and what
 * a later visit finds. A Probe in the scene notes the frame of each notification, so the tests can
 * check both that something happened and when. Tests that need a saved record or manager settings
 * put them in place before opening the arena, since the boss acts on them as the scene starts. The
 * others enter the scene directly and wait past the announcement.
 */
using Kurokage.Engine;
using Kurokage.Game.AI.Bosses;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.AI.Bosses;

/// <summary>What every final boss shares: the announcement, the saved record, the death sequence and weak points.</summary>
public class FinalBossBehaviourTests
{
    private const string Arena = "ArenaMartialBoss";

    /// <summary>
    /// Checked from both sides: nothing after 1.9 seconds, exactly one announcement after 2.1.
    /// </summary>
    [Fact]
    public void The_fight_is_announced_two_seconds_after_the_boss_appears_and_shuts_the_portals()
    {
        using var game = GameWorld.InScene(null, Arena);
        var probe = Probe.Add(game);
        var next = NextPortal();
        Assert.False(next.active);
        NextPortalOpen(next);

        game.Seconds(1.9f);
        Assert.Empty(probe.Fights);
        game.Seconds(0.2f);

        Assert.Single(probe.Fights);
        Assert.False(next.active);
    }

    [Fact]
    public void A_killed_boss_counts_as_a_kill_at_once_is_recorded_dead_before_its_bursts_and_completes_the_mission_one_to_two_seconds_later()
    {
        using var game = GameWorld.InScene(null, Arena);
        var probe = Probe.Add(game);
        var boss = Boss();
        // Past the two-second announcement, so the fight is on when the boss is hit.
        game.Seconds(2.5f);
        var killedAt = game.World.Time.Frame;

        boss.TakeDamage(boss.health);

        // No step has run since the blow, so the kill and the saved record must come from within
        // TakeDamage itself. The boss object still exists at this point and goes only after its
        // death sequence.
        Assert.Equal([killedAt], probe.Kills);
        Assert.True(game.Slot.LoadFinalBossState(FinalBossId.MartialBoss) is { dead: true });
        Assert.True(boss != null);
        Assert.True(game.StepUntil(() => probe.Completions.Count > 0, 3f));
        // Frames to seconds at 60 a second: 90 frames would be 1.5.
        var seconds = (probe.Completions[0] - killedAt) / 60f;
        Assert.InRange(seconds, 1f, 2f);
        game.Step();
        Assert.True(boss == null);
        Assert.Equal(GameState.MissionCompleted, GameManager.instance!.gameState);
        Assert.True(NextPortal().active);
    }

    /// <summary>
    /// The record is saved before the arena opens, so the boss finds itself dead on arrival.
    /// Waiting three seconds goes beyond the moment at which a living boss would announce the
    /// fight.
    /// </summary>
    [Fact]
    public void A_boss_already_beaten_is_gone_at_once_announces_nothing_and_leaves_the_way_on_open()
    {
        using var game = GameWorld.AtStart();
        game.Slot.SaveFinalBossState(new FinalBossStateData { finalBossId = FinalBossId.MartialBoss, dead = true });
        game.UseManager(static m => m.gameState = GameState.InGame);
        game.Open(Arena);
        var probe = Probe.Add(game);

        game.Seconds(3f);

        Assert.Null(SceneObject.FindObjectOfType<FinalBossBehaviour>());
        Assert.Empty(probe.Fights);
        Assert.True(NextPortal().active);
    }

    /// <summary>
    /// In the first case the boss is saved as dead but reborn bosses are on, so it must be there
    /// with its full 360 health. In the second it was not beaten, and the easy setting alone brings
    /// it down to 2.
    /// </summary>
    [Theory]
    [InlineData(false, true, 360)]
    [InlineData(true, false, 2)]
    public void Reborn_bosses_fight_again_and_easy_bosses_have_two_health(bool easy, bool reborn, int health)
    {
        using var game = GameWorld.AtStart();
        game.Slot.SaveFinalBossState(new FinalBossStateData { finalBossId = FinalBossId.MartialBoss, dead = reborn });
        game.UseManager(m => (m.gameState, m.easyBoss, m.rebornBosses) = (GameState.InGame, easy, reborn));
        game.Open(Arena);

        game.Seconds(3f);

        Assert.Equal(health, Boss().health);
    }

    /// <summary>
    /// With weak points in use, TakeDamage on the boss itself changes nothing, while the same 10
    /// through the weak point is passed on to its target.
    /// </summary>
    [Fact]
    public void A_boss_hurt_only_through_weak_points_ignores_a_direct_hit_and_takes_the_weak_points_hit()
    {
        using var game = GameWorld.InScene(null, Arena);
        var boss = Boss();
        boss.useWeakPoints = true;
        var spot = new SceneObject("WeakPoint");
        // Inactive until its target is set, so the weak point does not start up without one.
        spot.SetActive(false);
        var weakPoint = spot.AddComponent<WeakPoint>();
        weakPoint.targetDamage = boss.SceneObject;
        spot.SetActive(true);
        game.Seconds(2.5f);
        var before = boss.health;

        boss.TakeDamage(10);
        Assert.Equal(before, boss.health);
        weakPoint.TakeDamage(10);
        Assert.Equal(before - 10, boss.health);

        weakPoint.TakeDamage(boss.health);
        Assert.True(boss.enemyIsDead);
        // A hit after death must leave health at 0 and not take it to -10.
        weakPoint.TakeDamage(10);
        Assert.Equal(0, boss.health);
    }

    /// <summary>
    /// For tests in which the boss is still in the scene; where it should be gone, the search is
    /// made directly and checked for null.
    /// </summary>
    private static FinalBossBehaviour Boss() => SceneObject.FindObjectOfType<FinalBossBehaviour>()!;

    private static ScenePortal NextPortal()
    {
        var portals = new List<ScenePortal>();
        SceneObject.FindObjectsOfType(portals);
        return portals.Find(static p => p.portalType == PortalType.NextLevelPortal)!;
    }

    // The arena's way on starts shut: opened here, it shows the announcement shuts it.
    private static void NextPortalOpen(ScenePortal portal) => portal.Activate();

    /// <summary>Hears the boss notifications and the kills, with the frame each arrived in.</summary>
    private sealed class Probe : Component, IFinalBossStateReporter, IEnemyStateReporter
    {
        /// <summary>
        /// Frame numbers are kept and not just a count, so one list answers both how often and
        /// when.
        /// </summary>
        public List<long> Fights { get; } = [];

        public List<long> Completions { get; } = [];

        public List<long> Kills { get; } = [];

        public static Probe Add(GameWorld _) => new SceneObject("Probe").AddComponent<Probe>();

        /// <summary>
        /// Arrives at the end of the death sequence, unlike EnemyWasKilled, which comes with the
        /// fatal blow; the gap between the two lists is what the death test measures.
        /// </summary>
        public void FinalBossWasKilled() => Completions.Add(World.Current.Time.Frame);

        public void StartBossFight() => Fights.Add(World.Current.Time.Frame);

        public void EnemyWasKilled() => Kills.Add(World.Current.Time.Frame);
    }
}
