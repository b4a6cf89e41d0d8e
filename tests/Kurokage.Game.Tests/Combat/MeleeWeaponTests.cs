/*
 * Checks when melee colliders are switched on and which targets they hurt. The Blade helper builds
 * a weapon with a trigger box, and DamageProbe targets placed within or outside its reach record
 * the damage they take. A test calls Attack with a delay and a duration, steps the game, and then
 * reads either the probes' hits or the frames on which the collider was enabled. Physics reports
 * contacts while stepping, so a hit can be read only after the game has moved on.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;
using Kurokage.Game.Level;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Combat;

/// <summary>The sword and the enemies' melee weapon: collider windows and who they hurt.</summary>
public class MeleeWeaponTests
{
    [Fact]
    public void The_sword_blade_is_off_at_creation_on_from_0_1_to_0_3_seconds_and_off_again()
    {
        using var game = GameWorld.Create();
        var sword = Blade<SwordController>(new Vector2(0f, 0f), out var blade);
        Assert.False(blade.Enabled);

        sword.Attack(0.1f, 0.2f);

        // At 60 steps a second the 0.1 s delay ends on frame 6 and the window closes on frame 18,
        // so frames 6 to 17 are open: 12 in all.
        Assert.Equal(Enumerable.Range(6, 12), OpenFrames(game, blade, 40));
    }

    [Fact]
    public void The_sword_hurts_only_its_target_tag_and_every_new_contact_hurts_again()
    {
        using var game = GameWorld.Create();
        var sword = Blade<SwordController>(new Vector2(0f, 0f), out _);
        sword.targetTag = TagId.Enemy;
        var enemy = DamageProbe.Create("Enemy", GameLayers.Enemy, 0.5f, 0f);
        var player = DamageProbe.Create("Player", GameLayers.Player, -0.5f, 0f);

        sword.Attack(0f, 0.1f);
        // Outlasts the 0.1 s window, so the collider is off again before the next attack and its
        // reopening makes a new contact with the unmoved enemy.
        game.Seconds(0.3f);
        sword.Attack(0f, 0.1f);
        game.Seconds(0.3f);

        Assert.Equal([10, 10], enemy.Hits);
        Assert.Empty(player.Hits);
    }

    [Fact]
    public void A_melee_window_over_two_targets_hurts_only_the_first_one_once()
    {
        using var game = GameWorld.Create();
        var weapon = Blade<CombatMeeleGameObject>(new Vector2(0f, 0f), out _);
        weapon.targetTags = ["Player"];
        var first = DamageProbe.Create("Player", GameLayers.Player, 0.5f, 0f);
        var second = DamageProbe.Create("Player", GameLayers.Player, -0.5f, 0f);

        weapon.Attack(0f, 0.3f);
        game.Seconds(0.5f);

        // Both targets are equally far from the blade and either may be reported first, so the sum
        // is checked and then whichever list was filled.
        Assert.Equal(1, first.Hits.Count + second.Hits.Count);
        Assert.Equal([1], first.Hits.Count == 1 ? first.Hits : second.Hits);
    }

    [Fact]
    public void Two_overlapping_windows_end_when_the_first_one_ends()
    {
        using var game = GameWorld.Create();
        var weapon = Blade<CombatMeeleGameObject>(new Vector2(0f, 0f), out var collider);

        weapon.Attack(0.2f, 0.3f);
        game.Seconds(0.1f);
        weapon.Attack(0.2f, 0.3f);

        // Counting starts 6 steps after the first attack. Its window runs from 0.2 to 0.5 s, steps
        // 12 to 29, which are frames 6 to 23 here. The second attack's own window would have
        // lasted until frame 29.
        Assert.Equal(Enumerable.Range(6, 18), OpenFrames(game, collider, 60));
    }

    [Fact]
    public void A_weapon_enabled_for_ever_stays_on_and_hurts_on_every_contact()
    {
        using var game = GameWorld.Create();
        var weapon = Blade<CombatMeeleGameObject>(new Vector2(0f, 0f), out var collider, forceEnableForever: true);
        // The target is untagged, so it can be matched by its layer bit alone.
        weapon.targetLayerMask = 1 << GameLayers.Player;
        var target = DamageProbe.Create("Untagged", GameLayers.Player, 3f, 0f);

        weapon.Attack();
        game.Seconds(0.5f);
        Assert.True(collider.Enabled);
        target.Transform.Position = new Vector3(0.5f, 0f, 0f);
        // Two steps after each move let physics register the entry or the exit before the target
        // moves again; without the exit, the return would not be a new contact.
        game.Step(2);
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        game.Step(2);
        target.Transform.Position = new Vector3(0.5f, 0f, 0f);
        game.Step(2);

        Assert.Equal([1, 1], target.Hits);
    }

    /// <summary>A 1 × 1 trigger blade on a kinematic body, so it senses static targets.</summary>
    private static T Blade<T>(Vector2 at, out Collider collider, bool forceEnableForever = false)
        where T : Component, new()
    {
        // Kept inactive while it is put together, so the weapon wakes with its body, its trigger
        // box and forceEnableForever already in place.
        var holder = new SceneObject("Holder") { Layer = GameLayers.PlayerWeapon };
        holder.Transform.Position = new Vector3(at, 0f);
        holder.SetActive(false);
        holder.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        var box = holder.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var weapon = holder.AddComponent<T>();
        if (weapon is CombatMeeleGameObject melee)
        {
            melee.forceEnableForever = forceEnableForever;
        }
        holder.SetActive(true);
        collider = box;
        return weapon;
    }

    /// <summary>
    /// Steps the game itself and returns 1-based frame numbers counted from the call, each telling
    /// the collider's state after that step.
    /// </summary>
    private static List<int> OpenFrames(GameWorld game, Collider collider, int frames)
    {
        var open = new List<int>();
        for (var frame = 1; frame <= frames; frame++)
        {
            game.Step();
            if (collider.Enabled)
            {
                open.Add(frame);
            }
        }
        return open;
    }
}
