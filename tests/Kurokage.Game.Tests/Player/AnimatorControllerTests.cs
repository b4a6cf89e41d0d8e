/*
 * Checks that the bridge can be asked for an animation on every frame without restarting it, and
 * that its remembered id is separate from what the animator really plays. One test uses the bridge
 * of a spawned ninja whose controller is switched off, the other a bare object whose animator
 * starts without states.
 */
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Player;

namespace Kurokage.Game.Tests.Player;

/// <summary>The bridge plays states by animation id or clip and remembers the last id asked for.</summary>
public class AnimatorControllerTests
{
    [Fact]
    public void Asking_for_the_same_animation_every_frame_plays_one_continuous_cycle()
    {
        using var game = GameWorld.Create();
        var bridge = Ninja(game, out var animator);
        var frames = new HashSet<int>();

        for (var i = 0; i < 60; i++)
        {
            // If a repeated request restarted the state, the animator would hardly leave its first
            // frame and the set would stay too small.
            bridge.PlayAnimation(AnimationId.Walk);
            game.Step();
            frames.Add(animator.CurrentFrame);
        }

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(frames.Count > 2, "the walk cycle advances");
    }

    [Fact]
    public void The_id_is_remembered_even_without_its_state_and_a_clip_leaves_it_alone()
    {
        using var game = GameWorld.Create();
        var sprite = new SceneObject("Prop");
        sprite.AddComponent<SpriteRenderer>();
        var animator = sprite.AddComponent<Animator>();
        var bridge = sprite.AddComponent<AnimatorController>();
        Assert.Equal(AnimationId.Idle, bridge.GetCurrentAnimationId());

        bridge.PlayAnimation(AnimationId.Hurt);
        Assert.Equal(17, (int)bridge.GetCurrentAnimationId());
        // The animator has no states yet, so the request plays nothing although its id is kept.
        Assert.Null(animator.CurrentStateName);

        var clip = game.World.Content.GetAnimation("Actors/DashTarget")!;
        // The state carries the clip's own name, which is the name expected as the current state
        // below.
        animator.states.Add(new AnimatorState { name = clip.Name, clip = clip });
        bridge.PlayAnimation(clip);

        Assert.Equal(clip.Name, animator.CurrentStateName);
        Assert.Equal(AnimationId.Hurt, bridge.currentAnimationId);
    }

    private static AnimatorController Ninja(GameWorld game, out Animator animator)
    {
        var ninja = game.SpawnNinja(0f, 100f);
        // Keeps the controller from choosing animations of its own between the test's requests;
        // the animator goes on running.
        ninja.Enabled = false;
        animator = ninja.animatorController!.animator!;
        return ninja.animatorController;
    }
}
