namespace Kurokage.Engine.Animation;

/// <summary>A named state of an animator: the clip it shows, how fast, and the events along it.</summary>
public sealed class AnimatorState
{
    public string name = "";

    public AnimationClip? clip;

    /// <summary>Multiplies the clip's frame rate.</summary>
    public float speed = 1f;

    public List<AnimatorEvent> events = [];
}
