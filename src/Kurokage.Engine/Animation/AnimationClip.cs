using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Animation;

/// <summary>A sequence of sprite frames played at a frame rate, optionally looping, with events at frames.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float framesPerSecond, bool loop)
    {
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<Sprite> Frames { get; }

    public float FramesPerSecond { get; }

    public bool Loop { get; }

    public float Length => Frames.Count / FramesPerSecond;

    public override string ToString() => Name;
}
