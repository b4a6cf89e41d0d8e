/*
 * Lets single enemies act in an arena shaped for their pattern, such as a floor with a pit or an
 * added wall, and checks the resulting path or state counts. The tests wait for a state to begin
 * or run for a fixed time, and then read positions with some tolerance.
 */
using Kurokage.Game.AI.Enemies.Capitana;
using Kurokage.Game.AI.Enemies.DemonClimber;
using Kurokage.Game.AI.Enemies.Medusa;
using Kurokage.Game.AI.Enemies.Skeleton;
using Kurokage.Game.AI.Enemies.TurretA1;

namespace Kurokage.Game.Tests.AI;

/// <summary>The controllers' own patterns: the captain's leap at an edge, the medusa's flight, single-state enemies, run-once states.</summary>
public class RosterPatternTests
{
    /// <summary>
    /// The pit from x = -1 to 1 lies between the captain at 3 and the ninja at -4, so the chase has
    /// to cross it.
    /// </summary>
    [Fact]
    public void Capitana_chasing_towards_an_edge_leaps_it_and_lands_on_the_far_side()
    {
        using var arena = EnemyArena.Open(ninjaX: -4f, godMode: true, pit: (-1f, 1f));
        var captain = arena.Spawn<CapitanaController>("Capitana", 3f, 0f, facingLeft: true);

        Assert.True(arena.Game.StepUntil(() => captain.currentState is CapitanaJumpState, 6f));
        Assert.True(arena.Game.StepUntil(() => captain.currentState is not CapitanaJumpState, 3f));

        Assert.True(captain.Transform.Position.X < -1f, $"landed at {captain.Transform.Position.X}");
        // A height near zero means standing on the floor; a captain that missed the far side would
        // be falling into the pit.
        Assert.True(captain.Transform.Position.Y > -0.2f);
    }

    [Fact]
    public void A_demon_on_a_wall_climbs_down_level_with_the_ninja_and_hits_it_with_a_throw()
    {
        using var arena = EnemyArena.Open(godMode: false);
        // The wall's left face is at x = 8, and the demon starts beside it, five units up.
        Player.GameWorld.Block(8f, 0f, 9f, 10f);
        var climber = arena.Spawn<DemonClimberController>("DemonClimber", 7.55f, 5f, facingLeft: true);
        var health = arena.Ninja.health;

        Assert.True(arena.Game.StepUntil(() => climber.currentState is DemonClimberClimbState, 3f));
        Assert.True(arena.Game.StepUntil(() => arena.Ninja.health < health, 8f));
        Assert.InRange(climber.Transform.Position.Y, -0.2f, 1.5f);
        // The demon is still at the wall when the ninja is hurt, so the damage came from a throw
        // and not from contact.
        Assert.InRange(climber.Transform.Position.X, 7.5f, 7.6f);
    }

    [Fact]
    public void A_medusa_flies_the_way_it_faces_on_a_wave_from_the_moment_it_wakes_and_dies_to_the_sword()
    {
        using var arena = EnemyArena.Open(ninjaX: -10f);
        var medusa = arena.Spawn<MedusaController>("Medusa", 4f, 3f, facingLeft: true);
        // Lets the medusa wake before the starting point is taken, so only its flight is measured.
        arena.Game.Step(2);
        var start = medusa.Transform.Position;

        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            arena.Game.Step();
            lowest = MathF.Min(lowest, medusa.Transform.Position.Y);
            highest = MathF.Max(highest, medusa.Transform.Position.Y);
        }

        // 120 steps are two seconds, so 4.5 to 5.5 units means about 2.5 units a second to the
        // left.
        Assert.InRange(start.X - medusa.Transform.Position.X, 4.5f, 5.5f);
        Assert.True(highest - lowest > 0.5f, $"waved {highest - lowest}");
        medusa.TakeDamage(10);
        arena.Game.Step();
        Assert.True(medusa.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Eight seconds leave time for several state changes. The skeleton's only state must still be
    /// in its first run, while the turret rises once and then repeats its attack, so the rise is
    /// skipped when its turn comes again.
    /// </summary>
    [Fact]
    public void A_single_state_enemy_never_leaves_its_state_and_a_run_once_rise_is_not_repeated()
    {
        using var arena = EnemyArena.Open(godMode: true);
        var skeleton = arena.Spawn<SkeletonController>("Skeleton", 8f);
        var turret = arena.Spawn<TurretA1Controller>("TurretA1", 4f, facingLeft: true);

        arena.Game.Seconds(8f);

        Assert.IsType<SkeletonWalkState>(skeleton.currentState);
        Assert.Equal(1, skeleton.currentState!.executionTimes);
        Assert.Equal(1, turret.GetComponent<TurretA1RiseState>()!.executionTimes);
        Assert.True(turret.GetComponent<TurretA1AttackState>()!.executionTimes >= 2);
    }
}
