/*
 * Checks way-point paths on their own, then the movers that travel them, then the cosine bobbers.
 * Path builds a WayPointsManager whose points are child objects, Mover hangs a FollowWayPoints on
 * it, and Visits steps the world and notes where the mover stood whenever its target changed.
 * AssertVisited then compares those places with the expected points, with some tolerance because a
 * mover is sampled once a frame. The GameWorld is created first in each test, before any scene
 * object.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Game.Level.Movers;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>Way-point paths, the movers that follow them and the wave bobbers.</summary>
public class MoverTests
{
    /// <summary>
    /// Without a return the path wraps from 2 to 0. With one, the far end is handed out twice as it
    /// turns (1, 2, 2, 1), but the start once (1, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(true, new[] { 0, 1, 2, 2, 1, 0, 1, 2, 2 })]
    public void A_path_hands_out_its_points_in_order_and_starts_over_or_turns_back(bool hasReturn, int[] expected)
    {
        using var game = GameWorld.Create();
        var path = Path(hasReturn, new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0));

        var handed = new List<int>();
        for (var i = 0; i < expected.Length; i++)
        {
            // Point i lies at x = i, so the x coordinate doubles as the index.
            handed.Add((int)path.GetNextPoint().X);
        }

        Assert.Equal(expected, handed);
    }

    [Fact]
    public void A_one_point_path_always_gives_that_point_and_an_empty_one_gives_its_own_place()
    {
        using var game = GameWorld.Create();
        var single = Path(false, new Vector2(3, 4));
        Assert.Equal(new Vector2(3, 4), single.GetRandomPoint());
        Assert.Equal(new Vector2(3, 4), single.GetNextPoint());
        Assert.Equal(new Vector2(3, 4), single.GetNextPoint());

        // With no children the path falls back on its own position, while the variant that returns
        // a transform has nothing to give and returns null.
        var empty = Path(true);
        empty.Transform.Position = new Vector3(5, 6, 0);
        Assert.Equal(new Vector2(5, 6), empty.GetNextPoint());
        Assert.Equal(new Vector2(5, 6), empty.GetCurrentPoint());
        Assert.Null(empty.GetNextTransformPoint());
    }

    [Fact]
    public void An_externally_started_mover_makes_one_pass_and_a_later_activation_makes_another()
    {
        using var game = GameWorld.Create();
        var path = Path(false, new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2));
        var mover = Mover(path, new Vector2(0, 0), speed: 4f, external: true);
        // The mover starts on the first point, so that counts as the first visit, and the pass
        // closes by returning there. The way is about 6.8 units, or 1.7 s at speed 4; the rest of
        // the 4 s shows that it really stops.
        var onePass = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(0, 0) };

        AssertVisited(onePass, Visits(game, mover, seconds: 4f));
        Assert.False(mover.active);
        // The index is back at the first point, which lets the next Activate run the same pass
        // again.
        Assert.Equal(0, path.indexPoint);

        mover.Activate();
        AssertVisited(onePass, Visits(game, mover, seconds: 4f));
    }

    [Theory]
    [InlineData(2f)]
    // 0.5 units a frame: without the last step clamped it would pass each point and rock around it for ever.
    [InlineData(30f)]
    public void A_free_mover_loops_for_ever_reaching_every_point(float speed)
    {
        using var game = GameWorld.Create();
        var path = Path(false, new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 3));
        var mover = Mover(path, new Vector2(0, 0), speed, external: false);

        // Time shrinks as speed grows, so both cases have 90 units of travel: 45 s at speed 2, 3 s
        // at speed 30. A lap is about 10.2 units, which leaves ample room for the nine visits
        // asked for below.
        var visits = Visits(game, mover, seconds: 30f / speed * 3f);

        Assert.True(visits.Count >= 9, $"only {visits.Count} points reached");
        var expected = new Vector2[visits.Count];
        for (var i = 0; i < expected.Length; i++)
        {
            expected[i] = path.Transform.GetChild(i % 3)!.Position2D;
        }
        AssertVisited(expected, visits);
    }

    [Fact]
    public void A_mover_shown_on_screen_only_holds_still_off_screen_and_heads_on_for_the_same_point()
    {
        using var game = GameWorld.Create();
        var path = Path(false, new Vector2(0, 0), new Vector2(10, 0));
        var mover = Mover(path, new Vector2(0, 0), speed: 1f, external: false);
        mover.activateOnVisible = true;
        game.Seconds(1.2f);
        // After 1.2 s at 1 unit a second the mover is far short of (10, 0). It cannot change
        // target by arriving during this test, so a different target later would mean that hiding
        // or showing it had advanced the path.
        var target = mover.currentPosition;

        mover.OnInvisible();
        var stopped = mover.Transform.Position;
        game.Seconds(1f);
        Assert.Equal(stopped, mover.Transform.Position);

        mover.OnVisible();
        game.Seconds(0.5f);
        Assert.Equal(target, mover.currentPosition);
        Assert.True(mover.Transform.Position.X > stopped.X);
    }

    [Fact]
    public void Wave_movers_bob_on_a_cosine_and_a_switched_off_one_freezes()
    {
        using var game = GameWorld.Create();
        // The anchor at height 5 separates local from world movement: the wave writes the local
        // height and leaves the local x of 2 alone.
        var bob = ChildOfAnchor(new Vector3(0, 5, 0), new Vector3(2, 0, 0));
        var wave = bob.AddComponent<WaveMovement>();
        wave.speed = 2f;
        wave.amplitude = 0.5f;
        var own = new SceneObject("Own").AddComponent<WaveMovementGameObject>();
        own.speed = 3f;

        game.Seconds(1f);
        var t = (float)game.World.Time.Time;
        Assert.Equal(new Vector3(2, MathF.Cos(t * 2f) * 0.5f, 0), bob.Transform.LocalPosition);
        // This bobber is measured against its own time field instead of the world clock, and its
        // expected height has no amplitude factor.
        Assert.Equal(MathF.Cos(own.time * 3f), own.Transform.LocalPosition.Y, 5);

        wave.Desactivate();
        var frozen = bob.Transform.LocalPosition;
        game.Seconds(0.5f);
        Assert.Equal(frozen, bob.Transform.LocalPosition);
    }

    /// <summary>An object at <paramref name="local"/> under an anchor at <paramref name="anchorAt"/>.</summary>
    internal static SceneObject ChildOfAnchor(Vector3 anchorAt, Vector3 local)
    {
        var anchor = new SceneObject("Anchor");
        anchor.Transform.Position = anchorAt;
        var child = new SceneObject("Child");
        child.Transform.SetParent(anchor.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = local;
        return child;
    }

    internal static WayPointsManager Path(bool hasReturn, params Vector2[] points)
    {
        var owner = new SceneObject("Path");
        foreach (var point in points)
        {
            var child = new SceneObject("Point");
            child.Transform.SetParent(owner.Transform, keepWorldPose: false);
            child.Transform.Position = new Vector3(point, 0f);
        }
        // The points are already in place when the manager is added, and their order as children
        // is the order of the path.
        var path = owner.AddComponent<WayPointsManager>();
        path.hasReturn = hasReturn;
        return path;
    }

    internal static FollowWayPoints Mover(WayPointsManager path, Vector2 at, float speed, bool external)
    {
        var owner = new SceneObject("Mover");
        owner.Transform.Position = new Vector3(at, 0f);
        // Switched off while it is put together, so that the mover first becomes active with its
        // path, speed and start mode set.
        owner.SetActive(false);
        var mover = owner.AddComponent<FollowWayPoints>();
        mover.wayPointsManager = path;
        mover.speed = speed;
        mover.activateExternaly = external;
        owner.SetActive(true);
        // An external mover waits for this call; a free one sets off by itself.
        if (external)
        {
            mover.Activate();
        }
        return mover;
    }

    /// <summary>A point counts as reached within 0.1 units of it.</summary>
    private static void AssertVisited(Vector2[] expected, List<Vector2> visits)
    {
        // Comparing the counts first makes extra visits fail and keeps the index below within
        // range.
        Assert.Equal(expected.Length, visits.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], visits[i]) <= 0.1f, $"visit {i}: {visits[i]}, expected {expected[i]}");
        }
    }

    /// <summary>The points the mover stood on, each time it took the next one.</summary>
    private static List<Vector2> Visits(GameWorld game, FollowWayPoints mover, float seconds)
    {
        var visits = new List<Vector2>();
        var target = mover.currentPosition;
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            game.Step();
            // Compares positions, not indices, so a path that hands out the same point twice
            // running adds no visit for the repeat. The place noted is read after the frame that
            // changed the target, when the mover is still at the point it has just reached.
            if (mover.currentPosition != target)
            {
                visits.Add(mover.Transform.Position2D);
                target = mover.currentPosition;
            }
        }
        return visits;
    }
}
