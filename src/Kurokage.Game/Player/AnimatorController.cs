using Kurokage.Engine;
using Kurokage.Engine.Animation;

namespace Kurokage.Game.Player;

/// <summary>
/// The bridge between game logic and the animator: logic asks for an <see cref="AnimationId"/> (or a clip), the
/// bridge plays the state of that name. It remembers the last id asked for, so a follower can mirror it.
/// </summary>
public sealed class AnimatorController : Component
{
    // State names by id + 1, made once: asking every frame must not build strings.
    private static readonly string[] StateNames = BuildStateNames();

    public Animator? animator;

    public AnimationId currentAnimationId = AnimationId.Idle;

    public void PlayAnimation(AnimationId animationId)
    {
        currentAnimationId = animationId;
        animator ??= GetComponent<Animator>();
        var index = (int)animationId + 1;
        if (animator is not null && (uint)index < (uint)StateNames.Length)
        {
            animator.Play(StateNames[index]);
        }
    }

    /// <summary>Plays the state named like <paramref name="animation"/>; the remembered id stays as it was.</summary>
    public void PlayAnimation(AnimationClip? animation)
    {
        animator ??= GetComponent<Animator>();
        if (animator is not null && animation is not null)
        {
            animator.Play(animation.Name);
        }
    }

    public AnimationId GetCurrentAnimationId() => currentAnimationId;

    private static string[] BuildStateNames()
    {
        var ids = Enum.GetValues<AnimationId>();
        var names = new string[ids.Length];
        foreach (var id in ids)
        {
            names[(int)id + 1] = id.ToString();
        }
        return names;
    }
}
