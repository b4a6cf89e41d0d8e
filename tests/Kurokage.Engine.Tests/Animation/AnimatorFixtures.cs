using System.Numerics;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Tests.Animation;

/// <summary>Animators over clips whose frames are named "{clip}{index}".</summary>
internal static class AnimatorFixtures
{
    public static AnimationClip Clip(string name, int frames = 4, float fps = 10f, bool loop = true)
    {
        var sprites = new Sprite[frames];
        for (var i = 0; i < frames; i++)
        {
            sprites[i] = new Sprite(name + i, "Test.png", 0, 0, 32, 32, new Vector2(0.5f, 0.5f), 32f);
        }
        return new AnimationClip(name, sprites, fps, loop);
    }

    public static AnimatorState State(string name, AnimationClip clip, float speed = 1f, params AnimatorEvent[] events) =>
        new() { name = name, clip = clip, speed = speed, events = [.. events] };

    /// <summary>An object with a sprite renderer and an animator holding <paramref name="states"/>.</summary>
    public static Animator Make(string objectName, params AnimatorState[] states)
    {
        var obj = new SceneObject(objectName);
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<Animator>();
        animator.states = [.. states];
        return animator;
    }

    public static string? ShownFrame(this Animator animator) => animator.GetComponent<SpriteRenderer>()?.sprite?.Name;
}

/// <summary>Asks its animator for one state on every frame tick, the way character controllers do.</summary>
internal sealed class PlaysEveryTick : Component
{
    public string State { get; set; } = "";

    protected internal override void Tick() => GetComponent<Animator>()?.Play(State);
}
