/*
 * Checks CollideableGameObject through a minimal subclass whose trigger box overlaps DamageProbe
 * targets. Each test puts a probe 0.3 from the origin, builds the projectile at the origin with
 * Projectile, steps the physics and compares the damage the probe received with the hits counted
 * in OnTargetHit. A target qualifies by its tag or by its layer, so the tests leave one of the two
 * lists empty to try the other alone.
 */
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;
using Kurokage.Game.Level;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>Things that hurt by touching: the target rule, the delivery, its effect and its switch.</summary>
public class CollideableTests
{
    [Fact]
    public void A_tag_listed_target_is_hurt_on_any_layer_and_other_tags_are_ignored()
    {
        using var game = GameWorld.Create();
        // With a mask of 0 only the tag can make this a target, whatever its layer. The other
        // probe differs by a lower-case letter, which shows that tags are compared
        // case-sensitively.
        var enemy = DamageProbe.Create("Enemy", GameLayers.Effects, 0.3f, 0f);
        var other = DamageProbe.Create("enemy", GameLayers.Enemy, -0.3f, 0f);
        var projectile = Projectile(targetTags: ["Enemy"], targetLayerMask: 0);

        game.Step(2);

        Assert.NotEmpty(enemy.Hits);
        Assert.All(enemy.Hits, hit => Assert.Equal(10, hit));
        Assert.Empty(other.Hits);
        Assert.True(projectile.hitted && projectile.appliedDamage);
        // The hook runs once for each hit delivered, so both counts must agree.
        Assert.Equal(enemy.Hits.Count, projectile.TargetHits);
    }

    [Fact]
    public void A_layer_in_the_mask_makes_a_target_whatever_its_tag()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Untagged", GameLayers.Enemy, 0.3f, 0f);
        // The mask holds one bit per layer number, hence the shift; the empty tag list leaves the
        // layer as the only reason to hit.
        Projectile(targetTags: [], targetLayerMask: 1 << GameLayers.Enemy);

        game.Step(2);

        Assert.NotEmpty(target.Hits);
    }

    [Fact]
    public void An_overlap_that_goes_on_counts_as_a_new_contact_each_step()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Enemy", GameLayers.Enemy, 0.3f, 0f);
        Projectile(targetTags: ["Enemy"], targetLayerMask: 0);

        game.Step(5);

        // Nothing moves during the five steps, so a second hit can only come from the overlap
        // going on. The exact number is left open.
        Assert.True(target.Hits.Count >= 2, $"{target.Hits.Count} hits");
    }

    [Fact]
    public void A_switched_off_object_is_harmless()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Enemy", GameLayers.Enemy, 0.3f, 0f);
        var projectile = Projectile(targetTags: ["Enemy"], targetLayerMask: 0, canApplyDamage: false);

        game.Step(5);

        // Being switched off must leave no trace: no damage, no call to the hook and no hit flag.
        Assert.Empty(target.Hits);
        Assert.Equal(0, projectile.TargetHits);
        Assert.False(projectile.hitted);
    }

    [Fact]
    public void The_impact_effect_appears_on_every_hit_where_the_object_is()
    {
        using var game = GameWorld.Create();
        DamageProbe.Create("Enemy", GameLayers.Enemy, 0.3f, 0f);
        var projectile = Projectile(targetTags: ["Enemy"], targetLayerMask: 0);
        projectile.impactEffect = game.World.Content.LoadTemplate("Level/SpawnPoint");

        game.Step();

        var effects = new List<SceneObject>();
        foreach (var root in game.World.Scenes.ActiveScene.Roots)
        {
            if (root.Name == "SpawnPoint")
            {
                effects.Add(root);
            }
        }
        // Measured against the hits counted, as a step may deliver more than one; effects are
        // looked for among the scene's root objects.
        Assert.Equal(projectile.TargetHits, effects.Count);
        Assert.All(effects, e => Assert.Equal(projectile.Transform.Position, e.Transform.Position));
    }

    private static TestProjectile Projectile(List<string> targetTags, int targetLayerMask, bool canApplyDamage = true)
    {
        var holder = new SceneObject("Projectile");
        // Inactive until the targets, damage and switch are set, so no contact can happen with a
        // half-configured projectile.
        holder.SetActive(false);
        // A kinematic body is not moved by gravity or contacts, so the overlap lasts for the whole
        // test.
        holder.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var projectile = holder.AddComponent<TestProjectile>();
        projectile.InitializeComponent(targetTags, targetLayerMask, 10);
        projectile.canApplyDamage = canApplyDamage;
        holder.SetActive(true);
        return projectile;
    }

    /// <summary>The least a projectile does: count its hits.</summary>
    private sealed class TestProjectile : CollideableGameObject
    {
        public int TargetHits { get; private set; }

        protected override void OnTargetHit() => TargetHits++;
    }
}
