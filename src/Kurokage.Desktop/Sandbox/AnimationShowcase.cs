/*
 * Registers each clip as a state on the Animator of the same object, then a routine plays them by
 * name in an endless round.
 */
using System.Collections;
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Routines;

namespace Kurokage.Desktop.Sandbox;

/// <summary>Plays a character's clips one after another, for reviewing the art in a level of its theme.</summary>
public sealed class AnimationShowcase : Component
{
    public List<AnimationClip> clips = [];

    public float secondsPerClip = 1.5f;

    protected override void OnCreate()
    {
        var animator = GetComponent<Animator>();
        // Also keeps the modulo in Cycle from dividing by zero.
        if (animator is null || clips.Count == 0)
        {
            return;
        }
        foreach (var clip in clips)
        {
            animator.states.Add(new AnimatorState { name = clip.Name, clip = clip });
        }
        StartRoutine(Cycle(animator));
    }

    private IEnumerator Cycle(Animator animator)
    {
        for (var i = 0; ; i = (i + 1) % clips.Count)
        {
            // Play ignores the state already playing, so a lone clip is not restarted each round.
            animator.Play(clips[i].Name);
            yield return Wait.Seconds(secondsPerClip);
        }
    }
}
