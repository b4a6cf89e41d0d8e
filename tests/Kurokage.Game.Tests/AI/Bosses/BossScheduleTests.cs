/*
 * Measures how bosses choose their next state by letting them run and counting which state follows
 * which. Successors builds a boss with the given states, steps the world and collects a list of
 * followers per state type; Share turns one list into a fraction. The tests compare fractions with
 * ranges around the intended odds, or with exactly zero where a repeat is ruled out. The seed is
 * fixed, so a run repeats, but a change in how random numbers are drawn can shift the fractions.
 */
using Kurokage.Engine;
using Kurokage.Game.AI.Bosses;
using Kurokage.Game.AI.Bosses.AlienBoss;
using Kurokage.Game.AI.Bosses.DraculaBoss;
using Kurokage.Game.AI.Bosses.HeadBoss;
using Kurokage.Game.AI.Bosses.States;
using Kurokage.Game.AI.Enemies;
using Kurokage.Game.Tests.Player;
using AlienRing = Kurokage.Game.AI.Bosses.AlienBoss.CircularBulletRainState;
using DraculaRing = Kurokage.Game.AI.Bosses.DraculaBoss.CircularBulletRainState;

namespace Kurokage.Game.Tests.AI.Bosses;

/// <summary>How the bosses with their own patterns pick what comes next, over many seeded picks.</summary>
public class BossScheduleTests
{
    /// <summary>
    /// The number of transitions collected, spread over the states, which is why the ranges below
    /// leave several hundredths on either side.
    /// </summary>
    private const int Picks = 800;

    /// <summary>
    /// The ranges centre on 0.75 for rain after rain, 0.4 for a spiral after a chaser and 0.25 for
    /// a chaser after a spiral. The follow-ups to a chaser add up: 0.4 spiral, 0.6 × 0.6 = 0.36
    /// rain and 0.6 × 0.4 = 0.24 another chaser.
    /// </summary>
    [Fact]
    public void The_head_mostly_rains_fire_and_follows_a_chaser_with_a_spiral_two_times_in_five()
    {
        var next = Successors<HeadBossController>(static b =>
        {
            Add<FireRainState>(b).initialState = true;
            Add<LaunchFireChaserState>(b).shootShape = ShootShape.Cone;
            Add<LaunchSpiralBulletsState>(b).shootShape = ShootShape.Cone;
        });

        Assert.InRange(Share(next, typeof(FireRainState), typeof(FireRainState)), 0.68, 0.82);
        Assert.InRange(Share(next, typeof(LaunchFireChaserState), typeof(LaunchSpiralBulletsState)), 0.32, 0.48);
        // After a chaser and no spiral: another chaser two times in five, fire rain three.
        Assert.InRange(Share(next, typeof(LaunchFireChaserState), typeof(FireRainState)), 0.6 * 0.6 - 0.08, 0.6 * 0.6 + 0.08);
        Assert.InRange(Share(next, typeof(LaunchSpiralBulletsState), typeof(LaunchFireChaserState)), 0.15, 0.35);
        Assert.Equal(0, Share(next, typeof(LaunchSpiralBulletsState), typeof(LaunchSpiralBulletsState)));
    }

    /// <summary>
    /// The "second" is counted in the order the states are added, leaving out the one just
    /// finished. After the spikes the others are wave and ring, so the ring is second; after the
    /// ring they are spikes and wave, so the wave is.
    /// </summary>
    [Fact]
    public void The_alien_follows_each_attack_with_one_of_the_other_two_the_second_three_times_in_four()
    {
        var next = Successors<AlienFinalBossController>(static b =>
        {
            Add<ThrowSpikesState>(b).initialState = true;
            Add<LaunchFireWaveState>(b);
            Add<AlienRing>(b).shootShape = ShootShape.Cone;
        });

        Assert.InRange(Share(next, typeof(ThrowSpikesState), typeof(AlienRing)), 0.67, 0.83);
        Assert.InRange(Share(next, typeof(LaunchFireWaveState), typeof(AlienRing)), 0.67, 0.83);
        Assert.InRange(Share(next, typeof(AlienRing), typeof(LaunchFireWaveState)), 0.67, 0.83);
        foreach (var state in next.Keys)
        {
            Assert.Equal(0, Share(next, state, state));
        }
    }

    [Fact]
    public void Dracula_never_repeats_the_state_that_just_finished_and_uses_them_all()
    {
        var next = Successors<DraculaController>(static b =>
        {
            Add<DraculaRing>(b).shootShape = ShootShape.Cone;
            Add<LeftHandShootState>(b).shootShape = ShootShape.Cone;
            Add<RightHandShootState>(b).shootShape = ShootShape.Cone;
            Add<SpiralBulletRainState>(b).shootShape = ShootShape.Cone;
            Add<MovePlatformsState>(b);
        });

        // A state becomes a key once something has followed it, so five keys mean that the five
        // states have all run.
        Assert.Equal(5, next.Count);
        foreach (var state in next.Keys)
        {
            Assert.Equal(0, Share(next, state, state));
        }
    }

    /// <summary>For each state, the states that started right after it finished, over <see cref="Picks"/> picks.</summary>
    private static Dictionary<Type, List<Type>> Successors<TBoss>(Action<FinalBossBehaviour> states)
        where TBoss : FinalBossBehaviour, new()
    {
        using var game = GameWorld.Create(seed: 11);
        game.SpawnNinja(30f, 1f);
        var holder = new SceneObject("Boss");
        // Kept inactive while the states are added, so the boss finds them when it starts up.
        holder.SetActive(false);
        var boss = holder.AddComponent<TBoss>();
        states(boss);
        holder.SetActive(true);
        var next = new Dictionary<Type, List<Type>>();
        // Holds the execution count last seen for each state; a changed count is how a new start
        // is noticed.
        var runs = new Dictionary<EnemyState, int>();
        EnemyState? last = null;
        // Stops at the wanted number of transitions, or after six frames per pick, 4,800 in all,
        // so a boss that stalls cannot loop for ever.
        for (var frame = 0; frame < Picks * 6 && Count(next) < Picks; frame++)
        {
            game.Step();
            foreach (var state in boss.enemyStates)
            {
                var times = runs.GetValueOrDefault(state);
                if (state.executionTimes == times)
                {
                    continue;
                }
                runs[state] = state.executionTimes;
                // The first start has no predecessor and is only remembered. If B starts after A,
                // B is added to A's list and becomes the new predecessor.
                if (last is not null)
                {
                    Successor(next, last.GetType()).Add(state.GetType());
                }
                last = state;
            }
        }
        // Fails when the frame limit was reached first, before any share is worked out from too
        // few picks.
        Assert.Equal(Picks, Count(next));
        return next;
    }

    /// <summary>
    /// Creates the list on first use and stores it, so the caller can add to the result directly.
    /// </summary>
    private static List<Type> Successor(Dictionary<Type, List<Type>> next, Type state)
    {
        if (!next.TryGetValue(state, out var list))
        {
            next[state] = list = [];
        }
        return list;
    }

    private static int Count(Dictionary<Type, List<Type>> next)
    {
        var count = 0;
        foreach (var list in next.Values)
        {
            count += list.Count;
        }
        return count;
    }

    /// <summary>
    /// Gives 0 when nothing followed the state, which also avoids dividing by zero. The cast keeps
    /// the fraction: 3 of 4 is 0.75, where whole-number division would give 0.
    /// </summary>
    private static double Share(Dictionary<Type, List<Type>> next, Type after, Type then) =>
        next.TryGetValue(after, out var list) && list.Count > 0 ? list.FindAll(t => t == then).Count / (double)list.Count : 0;

    private static T Add<T>(FinalBossBehaviour boss)
        where T : EnemyState, new() => boss.SceneObject.AddComponent<T>();
}
