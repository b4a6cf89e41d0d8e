/*
 * Drives summoned lightning strikes and a spell activator through a stepped game world and checks
 * their timing, damage and activation. Each test builds its own GameWorld, sets up objects by hand
 * or from the strike template, then advances time with Step or Seconds before asserting.
 * Controllers that read their fields on activation are configured on an inactive object, which is
 * switched on last. Summoner does that setup for the sequence test, and Note polls the scene each
 * frame to record when each strike first appears.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;
using Kurokage.Game.Combat.Spells;
using Kurokage.Game.Level;
using Kurokage.Game.Pooling;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>Summons strike in turn after a harmless warning; a spell group switches on facing its holder.</summary>
public class SpellTests
{
    private const string Strike = "Combat/Spells/LightningStrike";

    [Fact]
    public void A_summoner_strikes_its_points_in_turn_and_finishes_a_rate_after_the_last()
    {
        using var game = GameWorld.Create();
        var summoner = Summoner(game, 0.5f, 0f, 2f, 4f);
        var seen = new List<(float Time, float X)>();

        summoner.Attack();
        // At 60 frames a second this covers about 1.67 s: strikes at 0, 0.5 and 1 s, then one more
        // rate of 0.5 s, so the sequence is over by 1.5 s.
        for (var frame = 0; frame < 100; frame++)
        {
            // Noted before the step so that the strike made by Attack itself is recorded at time
            // 0, not one frame later at 0.02.
            Note(game, seen);
            game.Step();
            if (frame == 10)
            {
                // Asked again while summoning: ignored, not a second sequence beside the first.
                summoner.Attack();
            }
        }

        Assert.Equal([(0f, 0f), (0.5f, 2f), (1f, 4f)], seen.Select(s => (MathF.Round(s.Time, 2), s.X)));
        Assert.False(summoner.IsShooting());
    }

    [Fact]
    public void A_summoned_strike_is_harmless_while_its_warning_shows_then_hurts_what_stands_in_it()
    {
        using var game = GameWorld.Create();
        GameLayers.ApplyCollisionMatrix(game.World.Physics);
        var target = DamageProbe.Create("Player", GameLayers.Player, 0f, 1f);
        // No ground is built here, so with gravity the probe would fall out of the strike.
        target.SceneObject.AddComponent<Rigidbody>().gravityScale = 0f;
        var made = ObjectPool.Spawn(game.World.Content.LoadTemplate(Strike), Vector3.Zero)!;
        var strike = made.GetComponent<SummonObjectController>()!;
        strike.InitializeComponent(["Player"], 0, 2);

        // Stops 0.02 s, just over one frame, short of the warning's end; the 0.1 s below then
        // crosses it.
        game.Seconds(strike.feedbackDuration - 0.02f);
        Assert.Empty(target.Hits);
        Assert.True(strike.feedBackEffectObject!.ActiveSelf);
        Assert.False(strike.spellObject!.ActiveSelf);
        game.Seconds(0.1f);

        Assert.NotEmpty(target.Hits);
        // Assert.All passes on an empty list, so the NotEmpty check before it is what proves a hit
        // happened.
        Assert.All(target.Hits, hit => Assert.Equal(2, hit));
        Assert.True(strike.spellObject.ActiveSelf && !strike.feedBackEffectObject.ActiveSelf);
        game.Seconds(strike.aliveDuration);
        Assert.False(made.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void A_spell_group_hands_its_pieces_the_targets_and_switches_on_facing_the_holder(float holderY)
    {
        using var game = GameWorld.Create();
        var holder = new SceneObject("Holder");
        holder.Transform.Rotation = Rotations.Euler(0f, holderY, 0f);
        var group = new SceneObject("Spell");
        var piece = group.AddComponent<CommonSpell>();
        var activatorObject = new SceneObject("Activator");
        // Kept inactive until the holder, tags and damage are set, because switching it on is what
        // hides the group and hands the values to its pieces.
        activatorObject.SetActive(false);
        var activator = activatorObject.AddComponent<SpellActivatorController>();
        activator.spellHolder = group;
        activator.targetTags = ["Enemy"];
        activator.damagePoints = 7;
        activator.SetWeaponHolder(holder.Transform);
        activatorObject.SetActive(true);

        Assert.False(group.ActiveSelf);
        // Same, not Equal: the piece must hold the very array given to the activator.
        Assert.Same(activator.targetTags, piece.targetTags);
        Assert.Equal(7, piece.damagePoints);
        activator.Attack();

        Assert.True(group.ActiveSelf);
        // The 180 case proves the turn is taken from the holder; at 0 an untouched group would
        // pass too.
        Assert.Equal(holderY, group.Transform.EulerAngles.Y);
        Assert.False(activator.IsAttacking());
    }

    private static SpellSummonController Summoner(GameWorld game, float rate, params float[] xs)
    {
        var points = new SceneObject("Points");
        points.AddComponent<SummonPoints>();
        foreach (var x in xs)
        {
            var point = new SceneObject("Point");
            // The parent stays at the origin, so each point's local x is also the world x that
            // Note reads.
            point.Transform.SetParent(points.Transform, keepWorldPose: false);
            point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        }
        var holder = new SceneObject("Summoner");
        holder.SetActive(false);
        var summoner = holder.AddComponent<SpellSummonController>();
        summoner.shootRate = rate;
        summoner.summonPoints = points.GetComponent<SummonPoints>();
        summoner.summonObjectPrefab = game.World.Content.LoadTemplate(Strike);
        holder.SetActive(true);
        return summoner;
    }

    /// <summary>
    /// A strike stays in the scene for many frames, so it is recorded only the first time its x is
    /// seen. The summon points must therefore have distinct x values.
    /// </summary>
    private static void Note(GameWorld game, List<(float Time, float X)> seen)
    {
        var strikes = new List<SummonObjectController>();
        SceneObject.FindObjectsOfType(strikes);
        foreach (var strike in strikes)
        {
            if (!seen.Exists(s => s.X == strike.Transform.Position.X))
            {
                seen.Add(((float)game.World.Time.Time, strike.Transform.Position.X));
            }
        }
    }
}
