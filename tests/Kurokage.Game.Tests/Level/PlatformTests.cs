/*
 * Spawns platforms into a fresh GameWorld, often with a ninja dropped from just above, and steps
 * time to see what they do. Riding shows as parenting: the ninja's parent is the platform while it
 * is carried and null once it is let go. Tests about timing therefore wait for the landing before
 * they count seconds. Boundary sets the edges of the level for platforms that fall or fly out of
 * it. Intermittent builds a group whose children take turns, and Sample turns what it shows into a
 * string that can be compared with a written timeline.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Cameras;
using Kurokage.Game.Combat.Projectiles;
using Kurokage.Game.Flow;
using Kurokage.Game.Level.Platforms;
using Kurokage.Game.Player;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>Platforms that give way, take turns, fly or blow up under the ninja.</summary>
public class PlatformTests
{
    [Fact]
    public void A_falling_platform_waits_its_tell_falls_out_of_the_level_and_comes_back()
    {
        using var game = GameWorld.Create();
        Boundary(game, 0f, 30f, 0f, 20f);
        var platform = game.Spawn("Level/Platforms/FallDownPlatform", 5f, 10f);
        var falling = platform.GetComponent<FallDownPlatform>()!;
        falling.respawnDelay = 1f;
        var ninja = game.SpawnNinja(5f, 10.9f);

        Assert.True(game.StepUntil(() => ninja.Transform.Parent == platform.Transform, 1f));
        // Counted from the landing, not from the spawn: the platform is at rest after 0.35 s and
        // falling by 0.45 s, so the tell ends in between.
        game.Seconds(0.35f);
        Assert.Equal(10f, platform.Transform.Position.Y);
        Assert.False(falling.active);
        game.Seconds(0.1f);
        Assert.True(falling.active);

        // Leaving the level switches off the platform's first child, not the platform itself,
        // which is still there to return. The rider must have been let go by then, or it would be
        // carried back up with it.
        Assert.True(game.StepUntil(() => !platform.Transform.GetChild(0)!.SceneObject.ActiveSelf, 5f));
        Assert.Null(ninja.Transform.Parent);
        // Just past the respawnDelay of 1 s set above. The platform must be back at its exact
        // start with active cleared, ready for another touch.
        game.Seconds(1.1f);
        Assert.Equal(new Vector3(5f, 10f, 0f), platform.Transform.Position);
        Assert.True(platform.Transform.GetChild(0)!.SceneObject.ActiveSelf);
        Assert.False(falling.active);
    }

    /// <summary>
    /// The number after "Level" picks the theme, so Level7_5 gives Theme7; a scene name without one
    /// falls back to the plain Actors sprite. The prefab is the same in all three cases.
    /// </summary>
    [Theory]
    [InlineData("Level3_2", "Theme3/Platforms/FallDown")]
    [InlineData("Level7_5", "Theme7/Platforms/FallDown")]
    [InlineData("Playground", "Actors/Platforms/FallDown")]
    public void A_platform_in_a_mission_wears_its_theme(string sceneName, string sprite)
    {
        using var game = GameWorld.InScene(new CodeScenes().Add(sceneName, () => { }), sceneName);

        var platform = game.Spawn("Level/Platforms/FallDownPlatform", 0f, 0f);

        Assert.Equal(sprite, platform.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!.sprite!.Name);
    }

    [Fact]
    public void A_falling_platform_touched_outside_the_game_does_not_go()
    {
        using var game = GameWorld.Create();
        // Set before the ninja is spawned, so the landing already happens outside play. The full
        // second waited below is well beyond the tell of a platform touched during play.
        game.Manager.gameState = GameState.GameOver;
        var platform = game.Spawn("Level/Platforms/FallDownPlatform", 5f, 10f);
        game.SpawnNinja(5f, 10.9f);

        game.Seconds(1f);

        Assert.False(platform.GetComponent<FallDownPlatform>()!.active);
        Assert.Equal(10f, platform.Transform.Position.Y);
    }

    [Fact]
    public void Intermittent_platforms_show_each_child_after_its_delay_for_its_duration_in_turn()
    {
        using var game = GameWorld.Create();
        var group = Intermittent(3, (1f, 2f), (0.5f, 1f), (0f, 3f));

        // Which child shows, sampled every quarter second: child 0 from 1 s to 3 s, none for 0.5 s, child 1 for 1 s,
        // child 2 at once for 3 s, then child 0 again after its second of nothing.
        var expected = "----00000000--1111222222222222----000";
        Assert.Equal(expected, Sample(game, group, expected.Length));
    }

    [Fact]
    public void A_child_without_an_entry_keeps_its_state_while_the_others_take_turns()
    {
        using var game = GameWorld.Create();
        var group = Intermittent(3, (0.25f, 0.5f), (0.25f, 0.5f));

        // Child 2 has no entry and stays on throughout. It is left out of the sample, since it
        // would otherwise overwrite every character with '2'.
        Assert.Equal("-00-11-00-11-00-", Sample(game, group, 16, lastChild: false));
        Assert.True(group.Transform.GetChild(2)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_missile_turns_down_under_its_rider_carries_it_and_lets_it_go_when_it_steps_off()
    {
        using var game = GameWorld.Create();
        var missile = game.Spawn("Level/Platforms/MissilePlatform", 0f, 10f).GetComponent<MisilePlatform>()!;
        missile.SetDirection(new Vector2(4f, 0f));
        var ninja = game.SpawnNinja(0f, 10.9f);
        Assert.True(game.StepUntil(() => missile.fall, 1f));

        // Enough for the turn to finish. The speed is kept and only its direction changes, from
        // (4, 0) to (0, -4), and the body's right axis points straight down.
        game.Seconds(0.25f);
        Assert.Equal(new Vector2(0f, -4f), missile.direction);
        Assert.Equal(-1f, missile.body!.Transform.Right.Y, 3);
        Assert.Same(missile.Transform, ninja.Transform.Parent);
        // Measured once the turn is over. An unchanged height a second later shows that the rider
        // sinks with the deck and neither hovers nor falls through.
        var heightOnDeck = ninja.Transform.Position.Y - missile.Transform.Position.Y;
        game.Seconds(1f);
        Assert.Equal(heightOnDeck, ninja.Transform.Position.Y - missile.Transform.Position.Y, 2);

        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => ninja.Transform.Parent is null, 1f));
        // Losing the parent is not enough: the ninja must also end up in the persistent scene.
        Assert.Same(game.World.Scenes.Persistent, ninja.SceneObject.Scene);
    }

    [Fact]
    public void A_diving_missile_blows_up_where_its_nose_meets_the_ground_and_drops_its_rider()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-10, -1, 10, 0);
        var missile = game.Spawn("Level/Platforms/MissilePlatform", 0f, 6f).GetComponent<MisilePlatform>()!;
        missile.SetDirection(new Vector2(4f, 0f));
        var ninja = game.SpawnNinja(0f, 6.9f);
        Assert.True(game.StepUntil(() => missile.fall, 1f));

        // It turns 0.2 s after the landing and dives at 4 units a second: its nose, 2.7 below the deck, is 3.3 up.
        Assert.True(game.StepUntil(() => missile.IsDestroyed, 2f));
        // The ground's top is at 0, so the missile ends about one nose length above it. The
        // blast's height of 0 shows that it is placed at the nose and not at the missile's own
        // position.
        Assert.InRange(missile.Transform.Position.Y, 2.6f, 2.8f);
        var blast = SceneObject.FindObjectOfType<ExplosionController>();
        Assert.NotNull(blast);
        Assert.Equal(0f, blast.Transform.Position.Y, 1);
        Assert.Null(ninja.Transform.Parent);
    }

    [Fact]
    public void A_missile_nobody_rides_is_removed_once_it_leaves_the_level()
    {
        using var game = GameWorld.Create();
        Boundary(game, 0f, 20f, 0f, 20f);
        var missile = game.Spawn("Level/Platforms/MissilePlatform", 15f, 10f).GetComponent<MisilePlatform>()!;
        missile.SetDirection(new Vector2(10f, 0f));

        // From x = 15 at 10 units a second the missile is at the edge, x = 20, after half a second
        // and still exists; by x = 25 it must be gone.
        game.Seconds(0.5f);
        Assert.False(missile.IsDestroyed);
        game.Seconds(0.5f);

        Assert.True(missile.IsDestroyed);
    }

    [Fact]
    public void A_bomb_goes_off_once_two_seconds_after_the_first_touch_and_hurts_who_is_on_it()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-10, -1, 10, 0);
        var bomb = game.Spawn("Level/Platforms/PlatformBomb", 0f, 0f).GetComponent<PlatformBomb>()!;
        var ninja = game.SpawnNinja(0f, 1.4f);
        Assert.True(game.StepUntil(() => bomb.activate, 1f));

        // Jumping off and landing again does not restart the fuse.
        game.Tap(Engine.Input.Key.Z);
        // The two checks straddle the two seconds since the first touch: bomb and ninja are whole
        // after the tap and 1.9 s, and 0.2 s later the bomb is gone and exactly one health point
        // with it.
        game.Seconds(1.9f);
        Assert.False(bomb.IsDestroyed);
        Assert.Equal(ninja.initHealth, ninja.health);
        game.Seconds(0.2f);

        Assert.True(bomb.IsDestroyed);
        Assert.Equal(ninja.initHealth - 1, ninja.health);
    }

    /// <summary>
    /// The edges are held by the main camera's CameraController, so a test about leaving the level
    /// needs this camera; it is placed at the middle of the rectangle.
    /// </summary>
    internal static void Boundary(GameWorld game, float minX, float maxX, float minY, float maxY)
    {
        var camera = game.Spawn("Camera/MainCamera", (minX + maxX) / 2f, (minY + maxY) / 2f).GetComponent<CameraController>()!;
        camera.boundaryData = new BoundaryData
        {
            boundaryX = new BoundaryRange { min = minX, max = maxX },
            boundaryY = new BoundaryRange { min = minY, max = maxY },
        };
    }

    /// <summary>
    /// Entry i drives child i, so passing fewer entries than children leaves the last ones without
    /// a turn. The owner stays off until the list is filled, so the cycle starts with all its
    /// entries.
    /// </summary>
    private static IntermittentPlatforms Intermittent(int children, params (float Delay, float Duration)[] entries)
    {
        var owner = new SceneObject("Intermittent");
        owner.SetActive(false);
        for (var i = 0; i < children; i++)
        {
            new SceneObject("Child" + i).Transform.SetParent(owner.Transform);
        }
        var group = owner.AddComponent<IntermittentPlatforms>();
        foreach (var (delay, duration) in entries)
        {
            group.intermittents.Add(new IntermittentData { activationDelay = delay, activeDuration = duration });
        }
        owner.SetActive(true);
        return group;
    }

    /// <summary>Every quarter second, the index of the child shown ('-' for none).</summary>
    private static string Sample(GameWorld game, IntermittentPlatforms group, int samples, bool lastChild = true)
    {
        var shown = new char[samples];
        var count = lastChild ? group.Transform.ChildCount : group.Transform.ChildCount - 1;
        for (var i = 0; i < samples; i++)
        {
            // Half a frame's worth past each quarter: the sample falls between the frames that switch.
            game.Step(i == 0 ? 8 : 15);
            shown[i] = '-';
            // The loop runs on after a hit, so if two children were on at once the higher index
            // would be the one written.
            for (var child = 0; child < count; child++)
            {
                if (group.Transform.GetChild(child)!.SceneObject.ActiveSelf)
                {
                    shown[i] = (char)('0' + child);
                }
            }
        }
        return new string(shown);
    }
}
